using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.Assets;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Platform.Ads;
using Game.Platform.Publisher;

namespace Game.Fishing;

// The fishing screen's video rewards: the advertisement boat with its free video and the lure effect it offers,
// the hook advertisement and its cool-down, the duel-coin video, the doubled level-up coins and the retry of a
// lost fish. Every video request carries its own reward (the wrapper keeps the action of each show, the game's
// flow its pending kind), so a reward that arrives after the player has left this screen is granted once, on the
// profile, without touching this screen's widgets.
public sealed partial class FightingUI : IFishingAdScreen
{
    public const uint FreeGoldCoins = 200, FreeGoldDuelCoins = 2, FreeDuelCoins = 1;
    public const ushort MessageAdFailed = 56;
    public const ushort TextLureBuff = 58, TextLureTimeLeft = 146, TextLureMinutes = 147, TextLureUnderAMinute = 148;
    public const string LureBuffPercent = "50%";
    public const ushort TextLureQuestion = 240;
    public const string LureEffectFightingPath = "Effect/Prefabs/Lure_effect_fighting_temp";
    public const string LureEffectParent = "L00A";
    public static readonly Vector3 LureEffectOffset = new(0f, 0f, -0.05f);
    public const ushort RetryGuidePhase = 11, RetryGuideText = 20;

    // The boat sails in along -x and away along +x; moored, it bobs between two heights.
    public const float BoatArrivalSpeed = 0.7f, BoatLeavingSpeed = 1f, BoatMooredX = 1f, BoatGoneX = 3f;
    public static readonly Vector3 BoatBobFrom = new(1f, 0.85f, 11f), BoatBobTo = new(1f, 0.9f, 11f);
    public const float BoatBobSeconds = 1.5f;

    /// <summary>The lure effect's sparkle on the lure, while the effect is on.</summary>
    public GameObject? m_pEffect;

    public GameObject? m_pAdBoatBtn => FindWidget("AdBoat_Banner");

    public GameObject? m_pAdFreeBtn => FindWidget("AdBoat_Btn");

    // ---- what the game's video flow tells the screen ----

    /// <summary>A video failed: the question that asked for it closes (unless it was the retry's), and it says so.</summary>
    public void ADFail(bool _Retry)
    {
        if (!_Retry) CloseSelectPopup();
        ShowMessage(MessageAdFailed);
    }

    // The level-up reward belongs to the catch outcome; the video's doubling runs it when that part is here.
    void IFishingAdScreen.LevelUpReward() => LevelUpReward();

    // ---- the offer buttons ----

    /// <summary>The offer buttons of the screen, by name.</summary>
    public void OnOfferButton(string name)
    {
        if (m_pMyChar is not { } p) return;
        switch (name)
        {
            case "AdBoat_Btn":
                PellamSdk.PlayVideo(FreeGoldReward);
                break;
            case "Button_RandomAds": PellamSdk.ShowVideoAd(FreeMultiMoneyReward); break;
            case "Button_CoinAds": PellamSdk.ShowVideoAd(DoubleMoneyReward); break;
            case "Button_HookAds": HookAds(p); break;
            case "reward_btn": RewardButton(p); break;
            case "PopupUpgradeBtn": OneChanceBuy(); break;
            case "PopupCloseBtn":
                uiBaseSelectPopup(MessageText(p.OneChanceOpenCount >= (int)QDDefine.eDefine.OneChanceOpenCount
                    ? MessageOneChanceLast : MessageOneChanceLater), SelectNotice);
                break;
            case "LureBuffBtn": LureBuff(p); break;
        }
    }

    public const ushort MessageOneChanceLater = 70, MessageOneChanceLast = 76;

    // ---- free coins, duel coins and the doubled level-up coins (the publisher wrapper's videos) ----

    /// <summary>The boat's free video was watched: coins and duel coins; then the boat offers its lure effect.</summary>
    public void FreeGold() => FreeGoldReward();

    private static void FreeGoldReward()
    {
        var p = SingleTon.MyChar;
        p.m_dwMoney = Saturating.Add(p.m_dwMoney, FreeGoldCoins);
        p.SaveMoney();
        p.m_dwMultiMoney = Saturating.Add(p.m_dwMultiMoney, FreeGoldDuelCoins);
        p.SaveMultiMoney();
        GlobalData.GetUIScene<UIBase>()?.SetTopUI();
        Log.Info("fishing: the boat's free video paid its coins");
        // Only the screen that still shows the boat offers the lure effect next.
        if (GlobalData.GetUIScene<FightingUI>() is { } fishing) fishing.OfferLureEffect(p);
    }

    /// <summary>The duel-coin video was watched.</summary>
    public void FreeMultiMoney() => FreeMultiMoneyReward();

    private static void FreeMultiMoneyReward()
    {
        var p = SingleTon.MyChar;
        p.m_dwMultiMoney = Saturating.Add(p.m_dwMultiMoney, FreeDuelCoins);
        p.SaveMultiMoney();
        GlobalData.GetUIScene<UIBase>()?.SetTopUI();
    }

    /// <summary>The level-up's doubling video was watched: the game's own video then pays the level's coins again.</summary>
    public void DoubleMoney() => DoubleMoneyReward();

    private static void DoubleMoneyReward()
    {
        GlobalData.isCoinAdButtonClick = true;
        GlobalData.g_AdBonusCoin = SingleTon.MyChar.GetLevelUpTemplate()?.m_dwMoney ?? 0;
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
    }

    // ---- the advertisement boat ----

    /// <summary>Every frame: the boat arrives in the ready state when its time has come, sails in, moors and bobs,
    /// and sails away while a cast runs.</summary>
    public void AdBoat()
    {
        if (m_pMyChar is not { } p) return;
        var boat = LiveBoat;
        if (p.SecretMode)
        {
            if (boat is null) return;
            boat.SetActive(false);
            Show(m_pAdBoatBtn, false);
            Show(m_pAdFreeBtn, false);
            return;
        }
        if (m_nPhase == PhaseReady && p.m_wAdBoatTime == 0 && !p.m_wflagAdBoat) BoatArrives(p);
        boat = LiveBoat;
        if (!p.m_wflagAdBoat || boat is null) return;
        var at = boat.Transform.Position;
        if (boatHide)
        {
            if (at.X < BoatGoneX)
            {
                if (boat.GetComponent<TweenPosition>() is { } bob) bob.Enabled = false;
                boat.Transform.Position = at + new Vector3(BoatLeavingSpeed * Time.DeltaTime, 0f, 0f);
                Show(m_pAdBoatBtn, false);
                Show(m_pAdFreeBtn, false);
            }
            else boat.SetActive(false);
            return;
        }
        if (at.X > BoatMooredX)
        {
            boat.SetActive(true);
            boat.Transform.Position = at - new Vector3(BoatArrivalSpeed * Time.DeltaTime, 0f, 0f);
            return;
        }
        Show(m_pAdBoatBtn, false);
        Show(m_pAdFreeBtn, true);
        Bob(boat);
    }

    private GameObject? LiveBoat => m_pAdBoat is { } boat && !EngineObject.IsDestroyed(boat) ? boat : null;

    private void BoatArrives(MyObject p)
    {
        p.m_wflagAdBoat = true;
        MakeAdBoat(p);
        boatHide = false;
    }

    // The moored boat rides the swell; the tween starts once and keeps going.
    private static void Bob(GameObject boat)
    {
        var bob = boat.GetComponent<TweenPosition>();
        if (bob is { Enabled: true }) return;
        bob ??= boat.AddComponent<TweenPosition>();
        bob.From = BoatBobFrom;
        bob.To = BoatBobTo;
        bob.Duration = BoatBobSeconds;
        bob.Style = TweenStyle.PingPong;
        bob.IgnoreTimeScale = false;
        bob.Enabled = true;
        bob.ResetToBeginning();
        bob.PlayForward();
    }

    // ---- the lure effect ----

    /// <summary>The boat's lure-effect question: a video for half again the strike damage, 30 minutes long.</summary>
    public void OfferLureEffect(MyObject p)
    {
        if (p.m_wLureEffect || p.SecretMode || ActiveSelectPopup()) return;
        uiBaseSelectPopup(UiText(TextLureQuestion), SelectLureOffer);
    }

    /// <summary>The lure effect is on: its sparkle on the lure, and the boat goes away for the effect's 30 minutes.</summary>
    public void SetLureEffect()
    {
        if (m_pMyChar is not { } p) return;
        if (m_pEffect is null || EngineObject.IsDestroyed(m_pEffect)) m_pEffect = MakeLureEffect();
        CloseSelectPopup();
        p.m_wflagAdBoat = false;
        p.m_wAdBoatTime = LureEffectSeconds;
        p.m_wAdBoatEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(LureEffectSeconds);
        p.SaveFlagAdBoat();
        p.SaveAdBoatTime();
        boatHide = true;
        Show(m_pAdBoatBtn, false);
        Show(m_pAdFreeBtn, false);
        if (GameObject.Find(AdBoatName) is { } boat) Destroy(boat);
        m_pAdBoat = null;
        if (m_pSpot is not null) m_pSpot.m_pAdBoat = null;
        QuestStateCheck();
    }

    private static GameObject? MakeLureEffect()
    {
        if (GameObject.Find(LureEffectParent) is not { } lure)
        {
            Log.Info("fishing: no lure on the scene yet; the effect shows with the next cast");
            return null;
        }
        if (Resources.TryLoad<GameObject>(LureEffectFightingPath) is not { } template)
        {
            Log.Warning($"fishing: no lure effect '{LureEffectFightingPath}'");
            return null;
        }
        var effect = Instantiate(template, lure.Transform);
        effect.Transform.LocalPosition = LureEffectOffset;
        return effect;
    }

    // The lure-effect icon: what the effect does and how long it still runs.
    private void LureBuff(MyObject p)
    {
        if (!p.m_wLureEffect) return;
        var minutes = p.m_wLureEffectTime / 60f;
        var state = UiText(TextLureTimeLeft) + " : " + (minutes < 1f
            ? UiText(TextLureUnderAMinute)
            : UiText(TextLureMinutes).Replace("{0}", ((int)minutes).ToString(CultureInfo.InvariantCulture)));
        OpenTextPopup(UiText(TextLureBuff) + LureBuffPercent, state, 0, true);
    }

    // ---- the hook advertisement ----

    /// <summary>While the hook offer shows: its button waits out the cool-down, which its label counts down.</summary>
    public void SetAdNeedleTime()
    {
        if (m_pMyChar is not { } p || m_pHook_Ads is not { ActiveSelf: true }) return;
        var button = FindWidget("Button_HookAds");
        var label = FindWidget("HookAds_Label")?.GetComponent<UILabel>();
        var waiting = p.m_wAdNeedleTime > 0;
        if (button?.GetComponent<UITapArea>() is { } tapArea) tapArea.Enabled = !waiting;
        SetText(label, waiting ? HookCoolDownText(p.m_wAdNeedleTime) : "");
    }

    /// <summary>Hours, minutes and seconds without leading zeros: 3725 s reads 1:2:5.</summary>
    public static string HookCoolDownText(uint seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds % 3600 / 60}:{seconds % 60}");

    private void HookAds(MyObject p)
    {
        CloseTutorialBubble();
        if (p.m_wAdNeedleTime > 0) return;
        if (!IsOnline)
        {
            ShowMessage(MessageAdNoConnection);
            return;
        }
        PlatformStandIns.Store.NewAnalyticsLogScreen("ADNeedle_Click");
        GlobalData.isAdShopNeedle = true;
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
    }

    // ---- the retry of a lost fish ----

    /// <summary>After the retry's advertisement: the same fish comes again once the guide's bubble is tapped.</summary>
    public void SetReward_Retry()
    {
        if (m_pMyChar is not { } p) return;
        p.m_wRetryFishID = m_wFishID;
        Show(m_pFailFish, false);
        m_wTutorialPhase = RetryGuidePhase;
        OnTutorial(true, RetryGuideText);
        m_bFlagCheck = false;
    }
}
