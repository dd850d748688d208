using Engine.Core;
using Engine.UI.Tweens;

namespace Game.World.Effects;

/// <summary>A dropped item that removes itself when its drop tween ends (the tween's end is bound to <see cref="Finish"/>).</summary>
public sealed class QDDropItem : Behaviour
{
    public TweenPosition? pTweenPosition;

    public void Finish() => Destroy(GameObject);
}
