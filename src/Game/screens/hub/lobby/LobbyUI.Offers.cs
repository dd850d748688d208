using Engine.Core;
using Game.Core;

namespace Game.Screens.Hub.Lobby;

// The offers, the quest and the achievement checks as the lobby calls them. The pack popups close and open here;
// the offers' own rules (windows, counts, prices, purchases), the quest chain and the achievement pass live beside.
public sealed partial class LobbyUI
{
    public const string PackHotItem = "pack_20000";
    public const string PackPremium = "pack_30000";

    public GameObject? OneChancePopup;
    public GameObject? GiveItemPopup;

    public bool OneChancePopupOpen => OneChancePopup is { ActiveSelf: true };

    public bool GivePopupOpen => GiveItemPopup is { ActiveSelf: true };

    /// <summary>`UpgradeGap`: the levels from <paramref name="_now"/> to <paramref name="_upgrade"/>, never below 0.</summary>
    public static int UpgradeGap(int _now, int _upgrade) => Math.Max(0, _upgrade - _now);

    /// <summary>
    /// `TypeCell`: the coins of the <paramref name="_upgrade"/> item rows after <paramref name="_now"/> (ids without a
    /// record add nothing; ids stay 16-bit); 0 for no upgrade.
    /// </summary>
    public static uint TypeCell(ushort _now, ushort _upgrade)
    {
        uint total = 0;
        for (var i = 1; i <= _upgrade; i++)
            if (GlobalData.g_ItemTemplateMgr.GetTemplate((ushort)(_now + i)) is { } item) total += item.m_dwCost;
        return total;
    }

    /// <summary>Closes a pack popup, rewound for its next opening; with <paramref name="_Buy"/> the purchase starts.</summary>
    public void ItemPack_Buy(GameObject? _Popup, string _Type, bool _Buy)
    {
        if (_Popup != null)
        {
            _Popup.SetActive(false);
            if (_Popup.Transform.Find("Frame")?.GameObject.GetComponent<Engine.UI.Tweens.TweenScale>() is { } tween)
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
        if (_Buy) BuyPack(_Type);
    }

    public void CloseOneChancePopup() => OneChancePopup?.SetActive(false);

    partial void OneChanceInitRules();
    partial void PremiumTimeCheckRules();
    partial void GivePopupInitRules();
    partial void HotIconViewCheckRules();
    partial void OnHotIconRules();
    partial void OneChanceBuyRules();
    partial void OpenPremiumPopupRules();
    partial void CloseGivePopupRules();
    partial void BuyPackRules(string product);
    partial void OpenQuestPopupRules();
    partial void QuestRewardRules();
    partial void AchievementCheckRules();

    public void OneChanceInit()
    {
        OneChancePopup = GetUIGameObject("OneChancePopup");
        OneChancePopup?.SetActive(false);
        OneChanceInitRules();
    }

    public void PremiumTimeCheck() => PremiumTimeCheckRules();

    public void GivePopupInit()
    {
        GiveItemPopup = GetUIGameObject("GiveItemPopup");
        GiveItemPopup?.SetActive(false);
        GivePopupInitRules();
    }

    public void HotIconViewCheck() => HotIconViewCheckRules();

    public void OnHotIcon() => OnHotIconRules();

    public void OneChanceBuy() => OneChanceBuyRules();

    public void OpenPremiumPopup() => OpenPremiumPopupRules();

    public void CloseGivePopup()
    {
        GiveItemPopup?.SetActive(false);
        CloseGivePopupRules();
    }

    private void BuyPack(string product) => BuyPackRules(product);

    public void OpenQuestPopup() => OpenQuestPopupRules();

    public void QuestReward() => QuestRewardRules();

    public void Achievement_ALLCheck() => AchievementCheckRules();
}
