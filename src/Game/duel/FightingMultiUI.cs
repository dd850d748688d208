using System.Globalization;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Screens.Hub;

namespace Game.Duel;

/// <summary>
/// The duel screen of the scene "Fishing_multi": the fishing screen of a duel, where up to four players fight one
/// shared fish against an 80-second clock, their rows ranked by damage beside the sea. It is split by concern:
/// FightingMultiUI.SetUp.cs (the creation step and the widgets), this file (the first frame and the frame),
/// FightingMultiUI.World.cs (rod, boat, map, skies, music, buff icons), FightingMultiUI.CallBacks.cs (the timed
/// callbacks), FightingMultiUI.Buttons.cs (the buttons), FightingMultiUI.Menus.cs (menu, popups, tutorial, focus),
/// and the duel layer: FightingMultiUI.DuelLayer.cs, FightingMultiUI.Packets.cs, FightingMultiUI.Rows.cs.
/// </summary>
public partial class FightingMultiUI
{
    public const int PhaseEnded = -1, PhaseStart = -2, PhaseStartCount = -3, PhaseReady = 0, PhaseFight = 3;
    public const float StartAfterIntro = 1.7f;
    public const byte SeaLoop = 0;
    public const int QuestKindDuel = 8;

    /// <summary>The first frame: the duel layer starts, the top bar stays hidden for the whole duel, the opening plays.</summary>
    protected override void Start()
    {
        base.Start();
        if (m_pMyChar is not { } p) return;
        PlatformStandIns.Store.AnalyticsLogScreen("MultiStart");
        PlatformStandIns.Store.NewAnalyticsLogScreen("Multi Game Start");
        GlobalData.QuestCountUp(QuestKindDuel, 0);
        InitMulti();
        // Nothing in the duel shows these again, so the exits they lead to are not offered during a duel.
        Hide("LCLP", "Pause_btn", "store_play_btn", "Shop_btn", "Aqua_btn", "reward_btn", "Moregame_btn");
        p.LoadMapData();
        p.m_pUI = this;
        Opening(p);
        p.m_flagFightingCameraAni = false;
        LoadBGM();
        GlobalData.OnLoopFXPlay(SeaLoop);
        var attack = p.m_wItemData is { Length: > 0 } stats ? stats[0] : 0;
        SetText("Label_MaxDistance", attack.ToString("#,0", CultureInfo.InvariantCulture) + "ATK");
        SetBuffActive(false);
        p.m_isPlatformLogin = PlatformStandIns.Store.Authenticated ? 1 : 0;
        p.SaveStoreLogin();
        p.SetStats();
        // The host's fish is known now when this player is the host; the others build the world when it comes.
        if (QDMultiPlay.Instance.HasDuelFish) BuildWorld();
    }

    // Coming from the ready screen the camera flies in and the duel starts after it; otherwise at once.
    private void Opening(MyObject p)
    {
        if (p.m_flagFightingCameraAni)
        {
            m_pCameraAni?.Play("Start");
            GlobalData.CreateTimeSchedule(CallStart, null, OnCallBackResult, StartAfterIntro, GlobalData.TimeScheduleName);
            GlobalData.g_IsOnMenu = false;
            _showMapName = true;
            return;
        }
        if (GlobalData.g_IsOnMenu) OnMenu();
        OnCallBackResult(CallStart, null);
    }

    private bool _showMapName;

    /// <summary>The spot of the host's fish: rod, boat, map and skies, and the map's name during the opening.</summary>
    private void BuildWorld()
    {
        OnLoadResource();
        SetSky();
        if (!_showMapName) return;
        SharedText.SetUi(Label("Label_MapName"), m_pMyChar, MapSlots.NameTextID(m_wMapID));
        W("Label_MapName")?.SetActive(true);
    }

    protected override void Update()
    {
        base.Update();
        if (m_pMyChar is not { } p) return;
        if (p.m_MultiPlayerInfoList is not null && QDMultiPlay.Instance.IsDuelLayerStarted) UpdateMulti();
        UpdateBuff();
        if (!IsWorldBuilt && QDMultiPlay.Instance.HasDuelFish) BuildWorld();
        StepPopupTouch();
        StepStartBanner();
        if (TutorialShown) return;
        StepSky();
        StepPhase(p);
    }

    // The phases this screen drives itself: the wait for the start count, and the end. The catch's own phases
    // (the cast, the bite, the fight, the landing) plug in through StepCatch.
    private void StepPhase(MyObject p)
    {
        switch (m_nPhase)
        {
            case PhaseStart:
                // Every player's info and the host's fish are in, and the world of that fish stands.
                if (!IsWorldBuilt || !ReadyToCount()) return;
                p.m_MultiGameState = eMultiGameState.RadyCount;
                m_nPhase = PhaseStartCount;
                StartCoroutine(OnCount(true));
                return;
            case PhaseEnded:
                if (m_pUITweenRotationReelSpin is { Enabled: true } spin)
                {
                    spin.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                    spin.Enabled = false;
                }
                return;
            case PhaseStartCount:
                return;
        }
        StepCatch(p);
    }

    /// <summary>How long the start (or time-up) banner stays before it goes; the spot's name goes with it.</summary>
    public const float StartBannerSeconds = 1.5f;

    private float _startBannerSince = -1f;

    private void StepStartBanner()
    {
        if (m_pMultiStart is not { ActiveSelf: true } banner)
        {
            _startBannerSince = -1f;
            return;
        }
        if (_startBannerSince < 0f)
        {
            _startBannerSince = Engine.Timing.Time.GameTime;
            W("Label_MapName")?.SetActive(false);
            return;
        }
        if (Engine.Timing.Time.GameTime - _startBannerSince >= StartBannerSeconds) banner.SetActive(false);
    }

    /// <summary>The catch's frame in phases 0 to 4.</summary>
    partial void StepCatch(MyObject p);
}
