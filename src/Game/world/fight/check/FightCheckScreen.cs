using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.World.Fish;

namespace Game.World.Fight.Check;

/// <summary>
/// A stand-in for the fishing screen in the fight check scene and the fight tests: it equips the player, hooks a
/// fish of the table (its generated model, or a bare object), starts the fight after <see cref="HookDelay"/>, reels by a fixed pattern, strikes while a strike window is
/// open, advances the timeline every 1.5 s and on every damage report, lands the fish on the anchor, and draws
/// a straight line from the rod tip to the fish's mouth. Every callback it receives is kept, with its frame.
/// </summary>
public sealed class FightCheckScreen : Behaviour, IUIBase, IFightScreen
{
    /// <summary>The screens advance the timeline whenever their fight clock passes this.</summary>
    public const float FightClockSeconds = 1.5f;

    private readonly List<(int Frame, int Id)> _received = new();
    private float _fightClock;
    private float _reelClock;

    public ushort FishID { get; set; } = 40;
    public float HookDelay { get; set; } = 0.5f;
    /// <summary>Reel for this long, then rest for <see cref="RestSeconds"/>, and again; no rest reels throughout.</summary>
    public float ReelSeconds { get; set; } = 2.5f;
    public float RestSeconds { get; set; } = 1f;
    /// <summary>Strike while a strike window is open.</summary>
    public bool Strikes { get; set; } = true;
    /// <summary>The player has finished the tutorial (its fish have a fifth of their HP).</summary>
    public bool TutorialDone { get; set; } = true;

    /// <summary>The player's level and equipment for the check, kept in memory only; 0 keeps the profile's.</summary>
    public ushort PlayerLevel { get; set; }
    public ushort Rod { get; set; }
    public ushort Reel { get; set; }
    public ushort Lure { get; set; }
    public ushort Line { get; set; }

    /// <summary>Where the lure fell: the fish appears there.</summary>
    public Vector3 LurePosition { get; set; } = new(0.5f, -0.5f, 12f);
    /// <summary>Hook the fish's generated model; without it, a bare object (the rules alone).</summary>
    public bool SpawnModel { get; set; } = true;
    /// <summary>Called once the fish is set up, before its fight begins.</summary>
    public Action<FishObject>? Hooked { get; set; }

    public GameObject? RodTip { get; set; }
    public UILabel? DistanceLabel { get; set; }
    public UISprite? HpBar { get; set; }
    public UILabel? DamageLabel { get; set; }
    public GameObject? Danger { get; set; }
    public UILabel? EventLabel { get; set; }

    public FishObject? FishObject { get; private set; }
    public EventMgr? Events { get; private set; }
    public bool Fighting { get; private set; }
    public bool Landed { get; private set; }
    public bool LineSnapped { get; private set; }

    /// <summary>Every fight callback so far, with the frame it arrived in.</summary>
    public IReadOnlyList<(int Frame, int Id)> Received => _received;

    public bool m_flagStriking { get; set; }
    public int m_nStrikingCount { get; set; }
    public float m_pShakePlusDistance { get; set; }

    /// <summary>Scripted reeling: given the seconds since the fight began, whether the player reels; replaces the pattern.</summary>
    public Func<float, bool>? ReelScript { get; set; }

    public float FightSeconds { get; private set; }

    protected override void Awake()
    {
        GlobalData.SetUIBase(this);
        GlobalData.OnLoadFishTemplateMgr();
        GlobalData.OnLoadItemTemplateMgr();
        GlobalData.OnLoadLevelUpTemplateMgr();
    }

    protected override void Start()
    {
        var profile = SingleTon.MyChar;
        Equip(profile);
        if (GlobalData.g_FishTemplateMgr.GetTemplate(FishID) is not { } record)
        {
            Log.Error($"fight check: fish {FishID} has no record");
            return;
        }
        var model = SpawnModel ? Resources.TryLoad<GameObject>("Fish/" + record.m_szResourcePath) : null;
        var fish = model is not null ? Instantiate(model) : new GameObject("Fish");
        if (model is not null) fish.Name = record.m_szResourcePath;
        fish.Transform.SetPositionAndRotation(LurePosition, Rotations.Euler(0f, 180f, 0f));
        FishObject = fish.AddComponent<FishObject>();
        FishObject.SetFishTemplate(record);
        FishObject.SetFishUI(DistanceLabel, null, HpBar, DamageLabel, Danger, null);
        Events = new EventMgr(this, FishObject);
        FishObject.SetEventMgr(Events);
        Hooked?.Invoke(FishObject);
        Invoke(nameof(BeginFight), HookDelay);
    }

    public void BeginFight()
    {
        if (FishObject is null || !FishObject) return;
        FishObject.ChangeStatus(HookedFish.StatusApproach);
        Fighting = true;
    }

    protected override void Update()
    {
        if (!Fighting || FishObject is null || !FishObject) return;
        var dt = Time.DeltaTime;
        FightSeconds += dt;
        FishObject.TugStatus(Reeling(dt));
        _fightClock += dt;
        if (_fightClock > FightClockSeconds)
        {
            _fightClock = 0f;
            Events?.PlusEventScore();
        }
    }

    protected override void LateUpdate()
    {
        if (RodTip is null || FishObject is null || !FishObject) return;
        if (RodTip.GetComponent<LineRenderer>() is not { } line) return;
        line.PositionCount = 2;
        line.SetPosition(0, RodTip.Transform.Position);
        line.SetPosition(1, FishObject.MouthPosition);
    }

    public void OnCallBackResult(int nValue, object? pObject)
    {
        _received.Add((Time.FrameCount, nValue));
        switch (nValue)
        {
            case FightCallBackIds.DamageTick or FightCallBackIds.DamageShare:
                Events?.PlusEventScore();
                break;
            case FightCallBackIds.StrikeOpen:
                m_flagStriking = Strikes;
                ShowEvent("STRIKE!");
                break;
            case FightCallBackIds.StrikeClose:
                if (m_flagStriking && m_nStrikingCount < 4) m_nStrikingCount++;
                m_flagStriking = false;
                ShowEvent("");
                break;
            case FightCallBackIds.TensionStopBegin:
                ShowEvent("Tension stop");
                break;
            case FightCallBackIds.BuffBegin:
                ShowEvent("Fish fever");
                break;
            case FightCallBackIds.TensionStopEnd or FightCallBackIds.BuffEnd:
                ShowEvent("");
                break;
            case FightCallBackIds.FishLanded:
                Fighting = false;
                Landed = true;
                FishObject?.TugStatus(false);
                FishObject?.CatchFish();
                ShowEvent("Landed!");
                break;
        }
    }

    public void DistanceFail()
    {
        if (LineSnapped) return;
        LineSnapped = true;
        Fighting = false;
        FishObject?.FishFailJump();
        ShowEvent("Line snapped");
    }

    public void OnDisplayLandingCamRTT() { }

    public void OnUIItemEventResult(GameObject pObject) { }
    public void OnUIAquaEventResult(GameObject pObject, eAquaSlotType type) { }
    public void OnUIFishBookEventResult(GameObject pObject) { }
    public void OnUITreasureBookEventResult(GameObject pObject) { }

    private void Equip(MyObject profile)
    {
        if (TutorialDone) profile.m_flagTutorial = true;
        if (PlayerLevel > 0)
        {
            profile.m_wLevel = PlayerLevel;
            if (profile.GetLevelUpTemplate() is { } level)
            {
                profile.m_wAtk = level.m_wAtk;
                profile.m_wStr = level.m_wStr;
            }
        }
        if (Rod > 0) profile.m_wRod = Rod;
        if (Reel > 0) profile.m_wReel = Reel;
        if (Lure > 0) profile.m_wLure = Lure;
        if (Line > 0) profile.m_wLine = Line;
        profile.SetStats();
        profile.SetAttackSpeed();
    }

    private bool Reeling(float dt)
    {
        if (ReelScript is { } script) return script(FightSeconds);
        if (RestSeconds <= 0f) return true;
        _reelClock = (_reelClock + dt) % (ReelSeconds + RestSeconds);
        return _reelClock < ReelSeconds;
    }

    private void ShowEvent(string text)
    {
        if (EventLabel is { } label && label) label.Text = text;
    }
}
