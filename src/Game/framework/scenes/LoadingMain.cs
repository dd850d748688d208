namespace Game.Framework.Scenes;

/// <summary>The scene object of "Loading".</summary>
public sealed class LoadingMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<LoadingUI>();
        base.Awake();
    }
}
