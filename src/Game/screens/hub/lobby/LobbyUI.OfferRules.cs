/*
 * Decides when the lobby's offers appear, what they cost and what a purchase changes. The counts
 * of shows live on the profile and are saved as they change, so they limit the offers across
 * visits. OpenOneChancePopup works out the upgrade steps and the price into shared fields, and
 * OneChanceBuyRules later charges and applies exactly those, so the popup must have been opened
 * first. Packs take another way: after the network and sign-in checks they go to the purchase
 * front.
 */
using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Platform.Purchases;

namespace Game.Screens.Hub.Lobby;

// The offers' rules: the one-chance upgrade of all four pieces at once, the premium pack's three shows a day, the
// hot icon, the pack purchases and the gift popup that announces the secret stage or the big sale.
public sealed partial class LobbyUI
{
    public const ushort TextShowsLeft = 140;
    public const ushort MessageShortOfCoins = 3;
    public const ushort MessageGift = 6;
    public const ushort MessageNotSignedIn = 58;
    public const ushort MessageBigSale = 72;
    public const ushort MessageSecretStage = 78;
    public const int OneChanceShows = 5;
    public const int PremiumShows = 3;
    public const float OneChanceDiscount = 0.7f;

    /// <summary>
    /// Steps to add to each piece, written by OpenOneChancePopup and used by OneChanceBuyRules;
    /// OneChanceInitRules sets them and the price back to zero.
    /// </summary>
    public ushort UpgradeRodNum, UpgradeReelNum, UpgradeLureNum, UpgradeLineNum;
    public uint ChanceBuyPrice;

    /// <summary>The level every piece is offered up to, and the offer's subtitle, by the player's level; 0 offers nothing.</summary>
    public static (ushort Target, string? Subtitle) OneChanceBracket(int level) => level switch
    {
        < 10 => (0, null),
        < 20 => (3, "For Beginner"),
        < 30 => (6, "For Middle Level Player"),
        < 40 => (9, "For Middle Level Player"),
        < 50 => (10, "For High Level Player"),
        < 60 => (11, "For High Level Player"),
        _ => (0, null),
    };

    /// <summary>The next window's opening level after a window opened at <paramref name="level"/> from <paramref name="openLevel"/>.</summary>
    public static ushort? NextOneChanceLevel(int level, int openLevel) => (level, openLevel) switch
    {
        (10, 0) => 20,
        (20, 20) => 30,
        (30, 30) => 40,
        (40, 40) => 50,
        (50, 50) => 90,
        _ => null,
    };

    /// <summary>
    /// Clears the last offer's figures, then reopens the offer if the player left for the shop to
    /// get coins. The flag is cleared afterwards, so this happens once per trip.
    /// </summary>
    partial void OneChanceInitRules()
    {
        if (OneChancePopup == null || m_pMyChar is not { } p) return;
        ChanceBuyPrice = 0;
        UpgradeRodNum = UpgradeReelNum = UpgradeLureNum = UpgradeLineNum = 0;
        if (!p.OneChanceBuyCoin) return;
        OpenOneChancePopup();
        p.OneChanceBuyCoin = false;
    }

    /// <summary>
    /// Once the window that began at PackagePopupDate has expired by server time, the shows start
    /// again from 0 and a new window begins now. Both values are saved.
    /// </summary>
    partial void PremiumTimeCheckRules()
    {
        if (m_pMyChar is not { } p) return;
        var now = QDTimeServer.GetTimeServer();
        if (!PremiumWindow.Expired(p.PackagePopupDate, now)) return;
        p.PackagePopupCount = 0;
        p.SavePackagePopupCount();
        p.PackagePopupDate = MyObject.DateText(now);
        p.SavePackagePopupDate();
    }

    partial void GivePopupInitRules() { }

    partial void HotIconViewCheckRules()
    {
        if (m_pMyChar is not { } p) return;
        // Hidden below level 5, or when both offers have run out. The one-chance offer counts as
        // out after five shows or outside levels 10 to 50: at level 7 with three premium shows
        // used the icon goes, at level 25 it stays until the one-chance shows are used too.
        var hidden = p.m_wLevel < 5 ||
                     (p.PackagePopupCount == PremiumShows && (p.OneChanceOpenCount == OneChanceShows || p.m_wLevel < 10 || p.m_wLevel > 50));
        m_pHoticon?.SetActive(!hidden);
    }

    partial void OnHotIconRules()
    {
        if (m_pMyChar is not { } p) return;
        // LevelCheck comes first because it may renew the shows and open the offer itself. Only if
        // the one-chance popup is still closed after both attempts does the premium pack get its
        // turn.
        LevelCheck();
        if (!OneChancePopupOpen) OpenOneChancePopup();
        if (OneChancePopupOpen || p.PackagePopupCount > 2) return;
        OpenPremiumPopup();
    }

    /// <summary>The one-chance window's renewal at levels 10, 20, 30, 40 and 50; never after a store purchase.</summary>
    public void LevelCheck()
    {
        if (m_pMyChar is not { } p || p.InAppBuy == 1) return;
        // Needs an exact pair: level 20 with opening level 20 renews and stores 30, while level 21
        // with 20 gives null and changes nothing.
        if (NextOneChanceLevel(p.m_wLevel, p.OneChanceOpenLevel) is not { } next) return;
        p.OneChanceOpenLevel = next;
        p.OneChanceOpenCount = 0;
        p.SaveOneChanceOpenLevel();
        p.SaveOneChanceOpenCount();
        OpenOneChancePopup();
    }

    /// <summary>Shows the one-chance offer when a show is left: every piece up to the bracket's level, 30 % off.</summary>
    public void OpenOneChancePopup()
    {
        if (m_pMyChar is not { } p || OneChancePopup == null) return;
        if (p.OneChanceOpenCount > OneChanceShows - 1 || p.m_wLevel < 10) return;
        OneChancePopup.SetActive(true);
        // Written before the count is raised, so the first show reads 5/5 and the fifth 1/5.
        SetOfferLabel("LimiteCount_Label", SharedText.Ui(p, TextShowsLeft) + $"{OneChanceShows - p.OneChanceOpenCount}/{OneChanceShows}");
        p.OneChanceOpenCount++;
        p.SaveOneChanceOpenCount();

        var (target, subtitle) = OneChanceBracket(p.m_wLevel);
        if (subtitle != null) SetOfferLabel("SubTitle_Label", subtitle);
        // The last three digits of an item id are the piece's level, so 2003 is level 3. At player
        // level 25 the target is 6.
        UpgradeRodNum = (ushort)UpgradeGap(p.m_wRod % 1000, target);
        UpgradeReelNum = (ushort)UpgradeGap(p.m_wReel % 1000, target);
        UpgradeLureNum = (ushort)UpgradeGap(p.m_wLure % 1000, target);
        UpgradeLineNum = (ushort)UpgradeGap(p.m_wLine % 1000, target);
        // With every piece needing no step there is nothing to sell, and the popup closes again.
        if (UpgradeRodNum + UpgradeReelNum + UpgradeLureNum + UpgradeLineNum == 0)
        {
            OneChancePopup.SetActive(false);
            return;
        }
        var pieces = new[] { ("Rod", p.m_wRod, UpgradeRodNum), ("Reel", p.m_wReel, UpgradeReelNum), ("Lure", p.m_wLure, UpgradeLureNum), ("Line", p.m_wLine, UpgradeLineNum) };
        ulong total = 0;
        var inv = CultureInfo.InvariantCulture;
        foreach (var (piece, id, count) in pieces)
        {
            SetOfferLabel($"Now{piece}Count_Label", (id % 1000).ToString(inv));
            SetOfferLabel($"Upgrade{piece}Count_Label", target.ToString(inv));
            SetOfferLabel($"Upgrade{piece}GapCount_Label", "▲" + count.ToString(inv));
            total += TypeCell(id, count);
        }
        // The sum is kept in 64 bits and capped to the uint range before the discount, so the cast
        // cannot overflow. A total of 10,000 gives a price of 7,000.
        ChanceBuyPrice = (uint)(Math.Min(total, uint.MaxValue) * OneChanceDiscount);
        SetOfferLabel("TotalPrice_Label", string.Format(inv, "{0:n0}", total));
        SetOfferLabel("SalePrice_Label", string.Format(inv, "{0:n0}", ChanceBuyPrice));
    }

    partial void OneChanceBuyRules()
    {
        if (m_pMyChar is not { } p) return;
        // Coins equal to the price are enough.
        if (p.m_dwMoney < ChanceBuyPrice)
        {
            uiBaseSelectPopup(Message(MessageShortOfCoins), SelectOneChanceShop);
            return;
        }
        p.m_dwMoney -= ChanceBuyPrice;
        p.SaveMoney();
        // Adding the steps to the id moves the piece up within its series: 2003 plus 3 becomes
        // 2006.
        p.m_wRod = (ushort)(p.m_wRod + UpgradeRodNum);
        p.m_wReel = (ushort)(p.m_wReel + UpgradeReelNum);
        p.m_wLure = (ushort)(p.m_wLure + UpgradeLureNum);
        p.m_wLine = (ushort)(p.m_wLine + UpgradeLineNum);
        p.m_dwMultiMoney = Saturating.Add(p.m_dwMultiMoney, 100);
        p.SaveMultiMoney();
        p.SaveRod();
        p.SaveReel();
        p.SaveLure();
        p.SaveLine();
        OneChancePopup?.SetActive(false);
        // Loads the lobby again, so its setup runs with the new equipment.
        GlobalData.OnNextScene(SceneNames.Lobby, false, "");
    }

    partial void OpenPremiumPopupRules()
    {
        if (m_pMyChar is not { } p || m_pPremiumPopup == null) return;
        m_pPremiumPopup.SetActive(true);
        // The label takes the count before it is raised, so the three shows read 3/3, 2/3 and 1/3.
        SharedText.Set(PremiumLimiteCount_Label, p, SharedText.Ui(p, TextShowsLeft) + $"{PremiumShows - p.PackagePopupCount}/{PremiumShows}");
        p.PackagePopupCount++;
        p.SavePackagePopupCount();
        // The popup's first part is a notice for Korean players only.
        if (p.m_wLanguage != 0 && m_pPremiumPopup.Transform.ChildCount > 0)
            m_pPremiumPopup.Transform.GetChild(0).GameObject.SetActive(false);
    }

    partial void BuyPackRules(string product)
    {
        // The connection is checked before the sign-in, so an offline player is told about the
        // network and not about the account.
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            ShowMessage(MessageNoConnection);
            return;
        }
        if (!PlatformStandIns.Store.Authenticated)
        {
            ShowMessage(MessageNotSignedIn);
            return;
        }
        GlobalData.g_IsOnMenu = true;
        Purchases.Front.InAppBuyItem(product);
    }

    /// <summary>Shows the gift popup; kind 0 gives two experience capsules.</summary>
    public void OpenGivePopup(int _Type)
    {
        if (GiveItemPopup == null || m_pMyChar is not { } p) return;
        GiveItemPopup.SetActive(true);
        SharedText.Set(Widget<UILabel>("GiveItemPopup_Label"), p, Message(MessageGift));
        // Other kinds show only the popup and its message and give nothing here.
        if (_Type != 0) return;
        if (Widget<UISprite>("GiveItemPopup_ItemImg") is { } image) image.SpriteName = "IM_capsule_xp";
        SharedText.SetUi(Widget<UILabel>("GiveItemPopup_ItemName_Label"), p, 99);
        p.CapsuleItemXP = Saturating.Add(p.CapsuleItemXP, 2);
        p.SaveCapsuleItemXP();
    }

    partial void CloseGivePopupRules()
    {
        // The secret stage goes first; the big sale is offered only when that event is not on.
        if (GlobalData.SecretEvent()) ShowMessage(MessageSecretStage);
        else if (GlobalData.BigSale()) uiBaseSelectPopup(Message(MessageBigSale), SelectBigSale);
    }

    partial void AchievementCheckRules()
    {
        if (m_pMyChar is { } p) AchievementPass.Run(p, PlatformStandIns.Store);
    }

    private void SetOfferLabel(string name, string text) => SharedText.Set(Widget<UILabel>(name), m_pMyChar, text);
}
