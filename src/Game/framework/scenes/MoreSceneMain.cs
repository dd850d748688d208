namespace Game.Framework.Scenes;

/// <summary>The scene object of "MoreScene".</summary>
public sealed class MoreSceneMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<MoreSceneUI>();
        base.Awake();
    }
}
