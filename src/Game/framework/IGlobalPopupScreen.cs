namespace Game.Framework;

/// <summary>A screen with a global message popup (the shop, the duel result screen).</summary>
public interface IGlobalPopupScreen
{
    /// <summary>Shows the text and, when <paramref name="flagMoney"/> is set, the amount.</summary>
    void OnGlobalPopup(string szMessage, bool flagMoney, int nFishMoney);
}
