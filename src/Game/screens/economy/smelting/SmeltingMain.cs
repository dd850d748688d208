using Game.Framework;

namespace Game.Screens.Economy.Smelting;

/// <summary>The scene object of "Smelting".</summary>
public sealed class SmeltingMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<SmeltingUI>();
        base.Awake();
    }
}
