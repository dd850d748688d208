using Engine.Core;

namespace Game.World.Effects;

/// <summary>Shows its success effect when told to (bound to an animation event or a tween's end).</summary>
public sealed class SuccessEffect : Behaviour
{
    public GameObject? Effect;

    public void OnSuccessEffect() => Effect?.SetActive(true);
}
