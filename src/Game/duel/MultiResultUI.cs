using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Timing;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Duel;

/// <summary>
/// The duel's result screen ("Multi_result"): the duel fish, whether this player landed it, the time the duel ran,
/// the fish's hit points left, one row per player in rank order with damage, attack, badge and rewards, the
/// emoticons, this player's reward (granted once per duel) and the ranking points reported.
/// Split: MultiResultUI.cs (creation, the frame, buttons and back), .Panel.cs (fish panel and rows),
/// .Rewards.cs (the grant), .Popups.cs (global, badge and screenshot), .Emoticon.cs (emoticons).
/// </summary>
public partial class MultiResultUI : IGlobalPopupScreen, IScreenShotScreen
{
    public const ushort SoundTap = 4;
    public const ushort SoundClose = 6;
    public const ushort SoundLanded = 43;
    public const ushort SoundNotLanded = 44;
    public const ushort MessageHelp = 42;
    public const int QuestKindShare = 11;

    public bool mMyInfoLoad;
    public float m_fEmoticonTime;

    /// <summary>The row objects by rank 1 to 4 (index rank − 1); a row the scene lacks is none.</summary>
    public readonly GameObject?[] m_pMultiRankSlot = new GameObject?[4];

    private List<QDMultiPlayerInfo> Records => m_pMyChar?.m_MultiPlayerInfoList ?? [];

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(1);
        QDMultiPlay.Instance.Init();
        for (var i = 0; i < m_pMultiRankSlot.Length; i++)
        {
            m_pMultiRankSlot[i] = GetUIGameObject(MultiResultWidgets.Rows[i]);
            GlobalData.FindObject(m_pMultiRankSlot[i], MultiResultWidgets.EmoticonSlot, true)?.SetActive(false);
        }
        var count = Records.Count;
        Show(MultiResultWidgets.Row3Off, count < 3);
        Show(MultiResultWidgets.Row4Off, count < 4);
        for (var rank = 3; rank <= 4; rank++) m_pMultiRankSlot[rank - 1]?.SetActive(count >= rank);
        for (var n = 1; n <= 5; n++) Show(MultiResultWidgets.StarPrefix + n, false);
        m_pScreenShotLogo = GetUIGameObject(MultiResultWidgets.ScreenShotLogo);
        m_pScreenShotLogo?.SetActive(false);
        Show(MultiResultWidgets.BadgePopup, false);
        Show(MultiResultWidgets.Blur, false);
        foreach (var record in Records) record.EmoticonViewTime = 0;
    }

    protected override void Start()
    {
        base.Start();
        if (m_pMyChar is not { } p) return;
        m_isShowBCoin = true;
        SetTopUI();
        FishSlot(p.m_wFishID);
        var list = Records;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].ResultRank = GetRanking(i, list[i].Damage);
            ShowRank((eMultiPlayerID)i, list[i].ResultRank - 1);
            Log.Info("Slot " + i + "(Rank) = " + list[i].ResultRank + ", Total Damage : " + list[i].Damage);
        }
        SendResult();
        QDMultiPlay.Instance.IsGameStart = false;
        QDMultiPlay.Instance.IsGameEnd = false;
        PlatformStandIns.Store.NewAnalyticsLogScreen("Multi Game Result");
        // The leaderboard's entry of this player brings the badge of the new total.
        MultiReadyUI.Leaderboard.LoadInto(this, () => mMyInfoLoad = true);
    }

    protected override void Update()
    {
        base.Update();
        if (m_pMyChar is not { } p) return;
        var touched = Input.GetMouseButtonDown(0);
        StepScreenShot();
        if (!BadgePopupShown) ShowPendingLevelUp(p);
        else if (touched && _badgePopupOpenedAt < Time.FrameCount)
        {
            ShowBadgePopup(false, 0);
            ShowPendingLevelUp(p);
        }
        if (touched && ActiveGlobalPopup() && _globalPopupOpenedAt < Time.FrameCount)
        {
            GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
            CloseGlobalPopup();
        }
        CountEmoticonSeconds();
        if (mMyInfoLoad)
        {
            mMyInfoLoad = false;
            SetMyInfo();
        }
    }

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject is null) return;
        GlobalData.OnFXSoundPlay(SoundTap, GameObject, 1f);
        switch (pObject.Name)
        {
            case "back_btn":
            case "multi_start_btn":
                OnBackButton();
                break;
            case "Button_Share":
                GlobalData.QuestCountUp(QuestKindShare, 0);
                ViewScreenShotLogo();
                break;
            case "emoticon_01_btn": SendEmoticon(0); break;
            case "emoticon_02_btn": SendEmoticon(1); break;
            case "emoticon_03_btn": SendEmoticon(2); break;
            case "emoticon_04_btn": SendEmoticon(3); break;
            case "help_btn":
                OnGlobalPopup(SharedText.Message(m_pMyChar, MessageHelp), false, 0);
                break;
        }
        base.OnUIEventResult(pObject);
    }

    public override void BackButtonInput() => OnBackButton();

    /// <summary>
    /// Back: the badge popup closes first (then a pending level-up shows), an open level-up popup takes its reward,
    /// an open global popup closes; otherwise the room is left and the ready screen opens.
    /// </summary>
    public void OnBackButton()
    {
        if (BadgePopupShown)
        {
            ShowBadgePopup(false, 0);
            if (m_pMyChar is { } p) ShowPendingLevelUp(p);
        }
        else if (m_bFlagLevelUpPopup) BaseLevelUpReward();
        else if (!ActiveGlobalPopup())
        {
            QDMultiPlay.LeaveRoom();
            GlobalData.OnNextScene(SceneNames.MultiReady, false, SceneNames.Lobby);
        }
        else CloseGlobalPopup();
    }

    public int GetRanking(int _MySlot, int _MyDamage) => DuelRanking.Rank(Records, _MySlot, _MyDamage);

    private void ShowPendingLevelUp(MyObject p)
    {
        if (!p.m_flagLevelUp) return;
        p.m_flagLevelUp = false;
        BaseLevelUpPopup();
    }

    private void Show(string widget, bool show) => GetUIGameObject(widget)?.SetActive(show);
}
