using Game.Framework;

namespace Game.Platform.Purchases.Check;

/// <summary>The scene object of the purchase check scene.</summary>
public sealed class PurchaseCheckMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<PurchaseCheckUI>();
        base.Awake();
    }
}
