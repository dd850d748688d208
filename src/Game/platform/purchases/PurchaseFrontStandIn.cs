using Engine.Diagnostics;

namespace Game.Platform.Purchases;

/// <summary>
/// Answers until the store's purchase service is set in <see cref="Purchases.Front"/>: it tells the player in a
/// toast that the store cannot be reached; the screen is not blocked, and nothing is bought or granted.
/// </summary>
public sealed class PurchaseFrontStandIn : IPurchaseFront
{
    public List<string> Requests { get; } = new();

    public void InAppBuyItem(string _strItemID)
    {
        Requests.Add(_strItemID);
        Log.Info("purchase of '" + _strItemID + "' asked; no store service in this build");
        Toasts.Show("The store cannot be reached: nothing was bought.");
    }
}
