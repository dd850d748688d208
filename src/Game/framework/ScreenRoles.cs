namespace Game.Framework;

/// <summary>A screen with an input-blocking layer that a running purchase or web request holds (fishing, lobby).</summary>
public interface IPurchaseLockScreen
{
    /// <summary>Shows (true) or hides (false) the layer that blocks input.</summary>
    void OnPurchase(bool flag);
}

/// <summary>A screen that closes a customer-service result popup at the next touch (the fishing screen).</summary>
public interface ICsPopupScreen
{
    bool CsPopup { get; set; }
}
