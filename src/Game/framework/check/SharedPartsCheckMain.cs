namespace Game.Framework.Check;

/// <summary>The scene object of the shared-parts check scene.</summary>
public sealed class SharedPartsCheckMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<SharedPartsCheckUI>();
        base.Awake();
    }
}
