using System.Globalization;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Duel;

/// <summary>
/// The duel's ready screen ("Multi_ready"): the player's duel coins, ranking points and badge, the rewards by
/// rank, the two buffs for the next duel, and the quick match, under a cover while the room fills.
/// Split: MultiReadyUI.cs (creation and the frame), .Buttons.cs (taps, back, the match), .Popups.cs (global,
/// no-money and badge popups), .MyInfo.cs (ranking points and badge).
/// </summary>
public sealed partial class MultiReadyUI : UIBase, IGlobalPopupScreen
{
    public const ushort SoundTap = 4;
    public const ushort SoundClose = 6;
    public const ushort MessageNoMoney = 3;
    public const ushort MessageOffline = 9;
    public const ushort MessageExplanation = 36;
    public const ushort MessageBadgeUp = 37;
    public const ushort MessageBadgeDown = 38;
    public const ushort MessageSignIn = 40;
    public const ushort MessageHelp = 42;
    public const ushort MessageRoomLost = 43;
    public const ushort MessageUnfilled = 122;

    /// <summary>Experience by rank 1 to 4, as the result screen grants it.</summary>
    public static readonly int[] RankExperience = [1000, 500, 300, 100];

    /// <summary>The duel leaderboard the screen asks for the player's entry; a local one unless a test puts its own.</summary>
    public static IDuelLeaderboard Leaderboard { get; set; } = new LocalDuelLeaderboard();

    /// <summary>Badge colours by badge number 1 to 13.</summary>
    public static readonly Color[] MyBadgeColor = BadgeColors();

    public bool mMyInfoLoad;

    private bool _signInAsked;
    private bool _signInFailed;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(1);
        if (m_pMyChar is not { } p) return;
        Show(MultiReadyWidgets.BadgePopup, false);
        Show(MultiReadyWidgets.Blur, false);
        // Every visit starts with both buffs unchosen, whatever was stored.
        p.m_flagMultiBuff1 = false;
        p.m_flagMultiBuff2 = false;
        for (var i = 0; i < RankExperience.Length; i++)
            SetText(MultiReadyWidgets.RewardLabels[i], RankExperience[i].ToString("#,0", CultureInfo.InvariantCulture));
        QDMultiPlay.Instance.Init();
    }

    protected override void Start()
    {
        base.Start();
        if (m_pMyChar is not { } p) return;
        SetActiveNoMoneyPopup(false, quiet: true);
        if (!_matchPending) Show(MultiReadyWidgets.LoadingCover, false);
        SetText(MultiReadyWidgets.DuelCoins, p.m_dwMultiMoney.ToString("#,0", CultureInfo.InvariantCulture));
        foreach (var (label, text) in MultiReadyWidgets.BadgeClassLabels) SetText(label, SharedText.Ui(p, text));
        foreach (var (label, text) in MultiReadyWidgets.Headings) SetText(label, SharedText.Ui(p, text));
        SetText(MultiReadyWidgets.Explanation, SharedText.Message(p, MessageExplanation));
        ShowStoredInfo(p);
        SetBuff();
        PlatformStandIns.Store.NewAnalyticsLogScreen("Multi Game Ready");
        AskSignIn();
        Leaderboard.LoadInto(this, () => mMyInfoLoad = true);
    }

    protected override void Update()
    {
        base.Update();
        if (m_pMyChar is not { } p) return;
        var touched = Input.GetMouseButtonDown(0);
        var store = PlatformStandIns.Store;
        if (_signInAsked && store.isNowLogin && !store.Authenticated) _signInFailed = true;
        if (_signInFailed && !store.Authenticated && !ActiveGlobalPopup())
            OpenGlobalPopup(SharedText.Message(p, MessageSignIn), leaves: true);
        else if (touched && ActiveGlobalPopup() && _globalPopupOpenedAt < Time.FrameCount)
        {
            GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
            var leave = _globalPopupLeaves;
            CloseGlobalPopup();
            if (leave) GlobalData.OnNextScene(SceneNames.Fishing, false, "");
            return;
        }
        if (mMyInfoLoad)
        {
            mMyInfoLoad = false;
            SetMyInfo();
        }
        if (touched && BadgePopupShown && _badgePopupOpenedAt < Time.FrameCount) ShowBadgePopup(false, 0);
        WatchMatch();
    }

    /// <summary>A sign-in when none is on: the store's account is needed for a duel.</summary>
    private void AskSignIn()
    {
        var store = PlatformStandIns.Store;
        if (store.Authenticated || _signInAsked) return;
        _signInAsked = true;
        store.isNowLogin = false;
        store.Login();
    }

    private void Show(string widget, bool show) => GetUIGameObject(widget)?.SetActive(show);

    private void SetText(string widget, string text) =>
        SharedText.Set(GetUIGameObject(widget)?.GetComponent<UILabel>(), m_pMyChar, text);

    private static Color[] BadgeColors()
    {
        var champion = Rgb(234, 75, 75);
        var cristal = Rgb(98, 188, 210);
        var gold = Rgb(239, 157, 69);
        var silver = Rgb(154, 154, 154);
        var bronz = Rgb(186, 148, 122);
        return [champion, cristal, cristal, cristal, gold, gold, gold, silver, silver, silver, bronz, bronz, bronz];
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
