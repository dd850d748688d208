using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Platform.Purchases;

namespace Game.Fishing;

// The fishing screen's offers between catches: the five-fish reward button (or, by a draw, the secret stage), the
// coin-and-hook packages, the one-chance upgrade, and the give popup.
public sealed partial class FightingUI
{
    public const int RewardCoinsMin = 200, RewardCoinsMax = 500;
    public const ushort MessageRewardCoins = 4, MessageRewardFood = 27, MessageNotSignedIn = 58;
    public const ushort MessageShortOfCoins = 3, MessageGift = 6, MessageBigSale = 72;
    public const ushort TextExperienceCapsule = 99;
    public const uint GiveExperienceCapsules = 10;
    public const int SecretDrawRange = 90, SecretDrawStep = 30;

    public GameObject? m_pPackagePopup;

    /// <summary>The one-chance upgrade's price and what it adds to each piece of equipment; nothing on this screen
    /// prepares them, so the offer is refused while the price is unset.</summary>
    public uint ChanceBuyPrice;
    public ushort UpgradeRodNum, UpgradeReelNum, UpgradeLureNum, UpgradeLineNum;

    // ---- the five-fish reward button ----

    private void RewardButton(MyObject p)
    {
        if (p.m_wRewardFishCount != RewardFishTarget) return;
        p.m_rewardClickNum++;
        p.m_wRewardFishCount -= RewardFishTarget;
        p.SaveRewardFishCount();
        SetText(WidgetPart<UILabel>("Label_RewardCount"), p.m_wRewardFishCount.ToString(CultureInfo.InvariantCulture) + "/5");
        if (WidgetPart<TweenAlpha>("Sprite_RewardIcon") is { } blink)
        {
            if (blink.GameObject.GetComponent<UIWidget>() is { } icon) icon.Alpha = 0f;
            blink.Enabled = false;
        }
        if (WidgetPart<TweenScale>("Label_RewardCount") is { } pulse)
        {
            pulse.Transform.LocalScale = System.Numerics.Vector3.One;
            pulse.Enabled = false;
        }
        GlobalData.QuestCountUp(4, 0);
        QuestStateCheck();

        if (SecretDrawWins(p, GameRandom.Range(0, SecretDrawRange))) OpenSecretFromReward(p);
        else if (GameRandom.Range(0, 100) < 50) GiveRewardCoins(p, GameRandom.Range(RewardCoinsMin, RewardCoinsMax + 1));
        else GiveRewardFood(FoodOfDraw(GameRandom.Range(0, 100)));

        Show(Widget("reward_off"), true);
        Show(Widget("Sprite_Coin_02"), false);
        if (WidgetPart<UIButtonScale>("reward_btn") is { } press) press.Enabled = false;
        m_flagOnFullBanner = true;
        MyObject.AdExchange.ActivityUserRetentionScene("AdNet_Get5Fish");
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
        p.SaveRewardClickNum();
    }

    /// <summary>The reward button's draw for the secret stage: from level 10, with the window closed, a draw of 0 to
    /// 89 wins when it is at most 30 times the uses since the window last opened.</summary>
    public static bool SecretDrawWins(MyObject p, int draw) =>
        !p.m_flagOpenSecret && p.m_wLevel >= (int)QDDefine.eDefine.SecretOpenLevel && draw <= p.m_rewardClickNum * SecretDrawStep;

    /// <summary>Fish food by a draw of 0 to 99: 1 up to 59, 2 up to 94, else 3.</summary>
    public static int FoodOfDraw(int draw) => draw <= 59 ? 1 : draw <= 94 ? 2 : 3;

    private void OpenSecretFromReward(MyObject p)
    {
        p.m_rewardClickNum = 0;
        OpenSecretWindow();
        GlobalData.QuestCountUp(6, 0);
        QuestStateCheck();
    }

    private void GiveRewardCoins(MyObject p, int coins)
    {
        p.m_dwMoney = Saturating.Add(p.m_dwMoney, (uint)coins);
        p.SaveMoney();
        SetTopUI();
        uiBasePopup(MessageText(MessageRewardCoins), true, coins, false, false, false, false, false, false, false);
    }

    private void GiveRewardFood(int food)
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        aqua.m_FishFood = (int)Math.Min(int.MaxValue, (long)aqua.m_FishFood + food);
        aqua.OnDataSave();
        uiBasePopup(MessageText(MessageRewardFood), true, food, true, false, false, false, false, false, false);
    }

    // ---- packages, the one-chance upgrade, the give popup ----

    /// <summary>The package shop's three coin-and-hook packages; any other number does nothing.</summary>
    public void PackageBuy(int _type)
    {
        var product = _type switch
        {
            1 => _iap_key_coinmhook1,
            2 => _iap_key_coinmhook2,
            3 => _iap_key_coinmhook3,
            _ => null,
        };
        if (product is null) return;
        if (!IsOnline)
        {
            ShowMessage(MessageNoConnection);
            return;
        }
        if (!PlatformStandIns.Store.Authenticated)
        {
            ShowMessage(MessageNotSignedIn);
            return;
        }
        Purchases.Front.InAppBuyItem(product);
    }

    /// <summary>The one-chance upgrade: the equipment steps up for its coins, with duel coins on top.</summary>
    public void OneChanceBuy()
    {
        if (m_pMyChar is not { } p) return;
        if (ChanceBuyPrice == 0)
        {
            // Nothing prepared the offer: an unset price must not hand out the upgrade for nothing.
            Log.Warning("fishing: the one-chance upgrade has no price; refused");
            return;
        }
        if (ChanceBuyPrice >= p.m_dwMoney)
        {
            uiBaseSelectPopup(MessageText(MessageShortOfCoins), SelectOneChanceShop);
            return;
        }
        p.m_dwMoney -= ChanceBuyPrice;
        p.SaveMoney();
        p.m_wRod = Saturating.Add(p.m_wRod, UpgradeRodNum);
        p.m_wReel = Saturating.Add(p.m_wReel, UpgradeReelNum);
        p.m_wLure = Saturating.Add(p.m_wLure, UpgradeLureNum);
        p.m_wLine = Saturating.Add(p.m_wLine, UpgradeLineNum);
        p.m_dwMultiMoney = Saturating.Add(p.m_dwMultiMoney, (uint)QDDefine.eDefine.OneChanceBonusCoin);
        p.SaveMultiMoney();
        p.SaveRod();
        p.SaveReel();
        p.SaveLure();
        p.SaveLine();
        GlobalData.OnNextScene(SceneNames.Fishing, true, "");
    }

    /// <summary>The give popup; kind 0 gives ten experience capsules.</summary>
    public void OpenGivePopup(int _Type)
    {
        if (m_pMyChar is not { } p || GiveItemPopup is null) return;
        GiveItemPopup.SetActive(true);
        SharedText.Set(GiveItem_Label, p, MessageText(MessageGift));
        if (_Type != 0) return;
        if (GiveItem_ItemImg is not null) GiveItem_ItemImg.SpriteName = "IM_capsule_xp";
        SharedText.SetUi(GiveItemItemName_Label, p, TextExperienceCapsule);
        p.CapsuleItemXP = Saturating.Add(p.CapsuleItemXP, GiveExperienceCapsules);
        p.SaveCapsuleItemXP();
        SetText(WidgetPart<UILabel>("xp_buff_Label"), p.CapsuleItemXP.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Closes the give popup; then the secret event or the big sale, when one is due.</summary>
    public void CloseGivePopup()
    {
        Show(GiveItemPopup, false);
        if (m_pMyChar is null) return;
        if (GlobalData.SecretEvent()) OpenSecretWindow();
        else if (GlobalData.BigSale()) uiBaseSelectPopup(MessageText(MessageBigSale), SelectBigSale);
    }
}
