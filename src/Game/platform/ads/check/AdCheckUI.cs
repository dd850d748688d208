using System.Globalization;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform.Publisher;

namespace Game.Platform.Ads.Check;

/// <summary>
/// The advertising check screen, a stand-in for the screens that offer videos: the boat's video (the lure
/// effect), the doubled level-up coins, the publisher's duel-coin video, an interstitial, the switches of the
/// window's video stand-in (loaded, no fill), and the publisher's overlay. Like the fishing screen it opens its
/// text popup on a lure-effect reward, turns the effect on at its next frame and says when a video failed.
/// </summary>
public sealed class AdCheckUI : UIBase, IFishingAdScreen
{
    public const string SceneName = "AdCheck";
    public const string BoatButton = "AdCheck_Boat", LevelUpButton = "AdCheck_LevelUp", DuelCoinButton = "AdCheck_DuelCoin";
    public const string InterstitialButton = "AdCheck_Interstitial", ReadyButton = "AdCheck_Ready", NoFillButton = "AdCheck_NoFill";
    public const string QuitPageButton = "AdCheck_QuitPage", MoreGamesButton = "AdCheck_MoreGames";
    public const string LureLabel = "AdCheck_Lure", WalletLabel = "AdCheck_Wallet", StateLabel = "AdCheck_State";
    public const ushort LureEffectSeconds = 1800;
    public const uint CheckLevelUpCoins = 500;
    public const ushort MessageAdFailed = 56;

    private MessagePopup? _popup;

    /// <summary>The text popup's last message and state line.</summary>
    public string PopupText { get; private set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        _popup = MessagePopup.Create(this);
        // The check is the debug way into the publisher's overlay: it is made with the screen, shown by its buttons.
        var sdk = PellamSdk.Create();
        if (sdk.moregameObj.Length == 0) sdk.moregameObj = PublisherOverlay.Template;
        sdk.InitMoreGame();
        Refresh();
    }

    protected override void Update()
    {
        base.Update();
        if (GlobalData.ADLureEffect) TurnLureEffectOn();
        Refresh();
    }

    public override void OnUIEventResult(GameObject? pObject)
    {
        switch (pObject?.Name)
        {
            case BoatButton:
                PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
                break;
            case LevelUpButton:
                GlobalData.isCoinAdButtonClick = true;
                GlobalData.g_AdBonusCoin = CheckLevelUpCoins;
                PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
                break;
            case DuelCoinButton:
                PellamSdk.ShowVideoAd(FreeMultiMoney);
                break;
            case InterstitialButton:
                PellamSdk.Instance?.ShowInterstitial();
                break;
            case ReadyButton when AdServices.Video is AdVideoStandIn video:
                video.Ready = !video.Ready;
                break;
            case NoFillButton when AdServices.Video is AdVideoStandIn video:
                video.NoFillAnswer = !video.NoFillAnswer;
                break;
            case QuitPageButton:
                QuitGameNormal.Instance?.ShowUI();
                break;
            case MoreGamesButton:
                MoreGames.Instance?.moreGameObj?.SetActive(true);
                break;
            case MessagePopup.OkButtonName:
                _popup?.Close();
                break;
            default:
                base.OnUIEventResult(pObject);
                break;
        }
    }

    public override void BackButtonInput()
    {
        if (_popup is { IsShown: true }) _popup.Close();
    }

    public void ADFail(bool _Retry) => ShowText(Message(MessageAdFailed));

    public void OpenTextPopup(string _message, string _state, int _index, bool _enable) => ShowText(_message + "\n" + _state);

    /// <summary>The level-up reward of the check: the level's coins once more, as the fishing screen adds them.</summary>
    public void LevelUpReward()
    {
        var p = m_pMyChar!;
        p.m_dwMoney = (uint)Math.Min(uint.MaxValue, (ulong)p.m_dwMoney + CheckLevelUpCoins);
        p.SaveMoney();
        ShowText("Level-up coins doubled: +" + (2 * CheckLevelUpCoins).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>What a finished duel-coin video runs: one duel coin.</summary>
    public void FreeMultiMoney()
    {
        var p = m_pMyChar!;
        p.m_dwMultiMoney += 1;
        p.SaveMultiMoney();
    }

    private void TurnLureEffectOn()
    {
        GlobalData.ADLureEffect = false;
        var p = m_pMyChar!;
        p.m_wLureEffect = true;
        p.m_wLureEffectTime = LureEffectSeconds;
        p.m_wLureEffectEndTimestamp = GameClock.TimeServer.GetTimeServer().AddSeconds(LureEffectSeconds);
        p.SaveLureEffectTime();
        p.SaveLureEffect();
    }

    private void ShowText(string text)
    {
        PopupText = text;
        _popup?.Show(text);
    }

    private void Refresh()
    {
        var p = m_pMyChar;
        if (p == null) return;
        var inv = CultureInfo.InvariantCulture;
        SetText(LureLabel, p.m_wLureEffect
            ? $"Lure effect: on, {p.m_wLureEffectTime / 60}:{p.m_wLureEffectTime % 60:00} left"
            : "Lure effect: off");
        SetText(WalletLabel, "Coins " + p.m_dwMoney.ToString("N0", inv) + "   Duel coins " + p.m_dwMultiMoney.ToString(inv));
        var video = AdServices.Video as AdVideoStandIn;
        SetText(StateLabel, video is null ? "" :
            $"Video loaded: {(video.Ready ? "yes" : "no")}   No fill: {(video.NoFillAnswer ? "yes" : "no")}");
    }

    private void SetText(string name, string text)
    {
        if (GetUIGameObject(name)?.GetComponent<UILabel>() is { } label && label.Text != text) label.Text = text;
    }
}

/// <summary>The scene object of the advertising check scene.</summary>
public sealed class AdCheckMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<AdCheckUI>();
        base.Awake();
    }
}
