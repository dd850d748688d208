using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.World.Fish;
using Game.World.Rod;

namespace Game.World.Fight.Check;

/// <summary>
/// A stand-in for the fishing screen in the fight check scene and the fight tests. It equips the player (in
/// memory only), casts the scene's rod when it has one, hooks a fish of the table where the lure fell (its
/// generated model, or a bare object for the rules alone), starts the fight after <see cref="HookDelay"/>,
/// reels by a fixed pattern, strikes while a strike window is open, advances the timeline every 1.5 s and on
/// every damage report, and lands the fish on the anchor by the boat. Every callback it receives is kept.
/// </summary>
public partial class FightCheckScreen : UIBase
{
    /// <summary>The screens advance the timeline whenever their fight clock passes this.</summary>
    public const float FightClockSeconds = 1.5f;

    // Room for a long fight's callbacks (a damage tick every few frames), so that it does not grow in a running frame.
    private readonly List<(int Frame, int Id)> _received = new(2048);
    private RodObject? _rod;
    private bool _started;
    private bool _reeling;
    private float _fightClock;
    private float _reelClock;

    public ushort FishID { get; set; } = 1;
    /// <summary>The player's level and equipment for the check; 0 keeps the profile's.</summary>
    public ushort PlayerLevel { get; set; }
    public ushort RodID { get; set; }
    public ushort ReelID { get; set; }
    public ushort LureID { get; set; }
    public ushort LineID { get; set; }
    /// <summary>The player has finished the tutorial (its fish have a fifth of their HP).</summary>
    public bool TutorialDone { get; set; } = true;

    /// <summary>Where the fish bites without a rod to cast.</summary>
    public Vector3 LurePosition { get; set; } = new(0.5f, -0.5f, 12f);
    /// <summary>Hook the fish's generated model; without it, a bare object (the rules alone).</summary>
    public bool SpawnModel { get; set; } = true;
    public float HookDelay { get; set; } = 0.5f;
    /// <summary>The spray of the fish's leaps and splashes.</summary>
    public string SplashEffect { get; set; } = "Effect/Prefabs/Water_Plop";
    /// <summary>Reel for this long, then rest for <see cref="RestSeconds"/>, and again; no rest reels throughout.</summary>
    public float ReelSeconds { get; set; } = 2.5f;
    public float RestSeconds { get; set; } = 1f;
    /// <summary>Strike while a strike window is open.</summary>
    public bool Strikes { get; set; } = true;
    /// <summary>Scripted reeling: given the seconds since the fight began, whether the player reels; replaces the pattern.</summary>
    public Func<float, bool>? ReelScript { get; set; }
    /// <summary>Called once the fish is set up, before its fight begins.</summary>
    public Action<FishObject>? Hooked { get; set; }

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
    public float FightSeconds { get; private set; }

    /// <summary>Every callback so far, with the frame it arrived in.</summary>
    public IReadOnlyList<(int Frame, int Id)> Received => _received;

    /// <summary>Load the sound table, so that the fish and the rod are heard (tests of the rules go without).</summary>
    public bool LoadSounds { get; set; } = true;

    // A stand-in with no widget root or shared parts: it only becomes the current screen. Its tables load on the
    // first frame, after the profile's own first-frame reload; the profile is made here, so that on a first start
    // its reload comes before the check equips the player, not after.
    protected override void OnCreate()
    {
        GlobalData.SetUIBase(this);
        _ = SingleTon.MyChar;
    }

    protected override void Start() { }

    protected override void Update()
    {
        // The first frame, once the profile has run its own first-frame reload.
        if (!_started)
        {
            _started = true;
            if (LoadSounds) GlobalData.LoadSoundTemplateData();
            GlobalData.OnLoadFishTemplateMgr();
            GlobalData.OnLoadItemTemplateMgr();
            GlobalData.OnLoadLevelUpTemplateMgr();
            Equip(SingleTon.MyChar);
            KeepWidgetsAsLoaded();
            PrepareWorld(SingleTon.MyChar);
            PrepareLabels(SingleTon.MyChar);
            PrepareInvoke(nameof(BeginFight));
            FightAhead.Prepare(GameObject);
            _rod = GameObject.FindObjectOfType<RodObject>();
            if (_rod is not null) _rod.ChangeAnimation(1);
            else Hook(LurePosition);
            return;
        }
        if (!Fighting || FishObject is null || !FishObject) return;
        var dt = Time.DeltaTime;
        FightSeconds += dt;
        var reeling = Reeling(dt);
        FishObject.TugStatus(reeling);
        if (reeling != _reeling) _rod?.SetTug(reeling);
        _reeling = reeling;
        _fightClock += dt;
        if (_fightClock > FightClockSeconds)
        {
            _fightClock = 0f;
            Events?.PlusEventScore();
        }
    }

    /// <summary>The first frame, once the tables are loaded and the player equipped, before the rod is looked for and cast.</summary>
    protected virtual void PrepareWorld(MyObject profile) { }

    public void BeginFight()
    {
        if (FishObject is null || !FishObject || Fighting) return;
        Log.Info($"fight check: the fight begins at {Time.GameTime:0.00} s of the scene");
        FishObject.ChangeStatus(HookedFish.StatusApproach);
        m_nPhase = 3;
        Fighting = true;
    }

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        _received.Add((Time.FrameCount, nValue));
        switch (nValue)
        {
            case RodObject.CallBackLureLanded when _rod is not null && FishObject is null:
                var lure = _rod.GetLurePos();
                Hook(new Vector3(lure.X, -0.5f, lure.Z));
                break;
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
                Land();
                break;
        }
    }

    public override void DistanceFail()
    {
        if (LineSnapped) return;
        LineSnapped = true;
        Fighting = false;
        m_nPhase = 0;
        _rod?.DestroyLine();
        _rod?.SetTug(false);
        FishObject?.FishFailJump();
        ShowEvent("Line snapped");
    }

    // The bite: the fish's model where the lure is, the line to its mouth, then the fight after the hook delay.
    private void Hook(Vector3 at)
    {
        if (GlobalData.g_FishTemplateMgr.GetTemplate(FishID) is not { } record)
        {
            Log.Error($"fight check: fish {FishID} has no record");
            return;
        }
        var fish = SpawnModel ? FishModel(record.m_szResourcePath) : new GameObject("Fish");
        fish.Transform.SetPositionAndRotation(at, Rotations.Euler(0f, 180f, 0f));
        FishObject = fish.GetComponent<FishObject>() is { } resting ? Rehooked(resting) : fish.AddComponent<FishObject>();
        _rod?.CatchLure(FishObject.GetMouthDummy() ?? fish.Transform);
        _rod?.ChangeAnimation(2);
        FishObject.SetFishTemplate(record);
        FishObject.SetFishUI(DistanceLabel, null, HpBar, DamageLabel, Danger, null);
        var splash = SplashEffect.Length > 0 ? Resources.TryLoad<GameObject>(SplashEffect) : null;
        FishObject.SetFishEffect(null, splash, splash);
        Events = _lastEvents is { } last && last.CanRestartFor(FishObject.m_pFish)
            ? last.Restart(this, FishObject.m_pFish)
            : new EventMgr(this, FishObject);
        _lastEvents = null;
        FishObject.SetEventMgr(Events);
        Hooked?.Invoke(FishObject);
        Invoke(nameof(BeginFight), HookDelay);
    }

    private void Land()
    {
        Fighting = false;
        Landed = true;
        m_nPhase = 4;
        // The fight is over: its events still to end go with it.
        Events?.EventReset();
        FishObject?.TugStatus(false);
        _rod?.SetTug(false);
        _rod?.DestroyLine();
        FishObject?.CatchFish();
        _rod?.SetLandingLine(FishObject?.GetMouthDummy());
        if (FishObject is { } fish) Log.Info($"fight check: landed after {FightSeconds:0.0} s of fight with HP {fish.m_nHp}/{fish.m_nMaxHp}");
        ShowEvent("Landed!");
    }

    private static void EquipItem(ref ushort slot, ushort id)
    {
        if (id > 0) slot = id;
    }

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
        EquipItem(ref profile.m_wRod, RodID);
        EquipItem(ref profile.m_wReel, ReelID);
        EquipItem(ref profile.m_wLure, LureID);
        EquipItem(ref profile.m_wLine, LineID);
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

    // Every text the event label shows, pictured ahead with the distance and damage numbers, so that the first
    // catch's events draw no glyph and grow no picture.
    private static readonly string[] EventTexts = ["Cast!", "Bite!", "STRIKE!", "Tension stop", "Fish fever", "Line snapped", "Landed!"];

    private void PrepareLabels(MyObject profile)
    {
        if (EventLabel is { } label && label) label.PrepareTexts(EventTexts);
        FightLabelsAhead.PrepareDistance(DistanceLabel is { } distance && distance ? distance : null, profile);
        FightLabelsAhead.PrepareDamage(DamageLabel is { } damage && damage ? damage : null);
    }

    protected void ShowEvent(string text)
    {
        if (text.Length > 0) Log.Info($"fight check: {text} at {Time.GameTime:0.00} s of the scene");
        if (EventLabel is { } label && label) label.Text = text;
    }
}
