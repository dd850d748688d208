using Engine.Core;

namespace Game.Framework;

/// <summary>A movie placeholder that scene data may place: it plays nothing.</summary>
public sealed class PlayMovie : Behaviour
{
    protected override void Start() { }

    protected override void Update() { }

    public void Des() { }
}
