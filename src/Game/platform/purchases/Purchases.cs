namespace Game.Platform.Purchases;

/// <summary>Where the sellers find the purchase front; the purchase service puts its own here at start-up.</summary>
public static class Purchases
{
    public static IPurchaseFront Front { get; set; } = QDIPA.Instance;

    internal static void ResetForTests() => Front = new PurchaseFrontStandIn();
}
