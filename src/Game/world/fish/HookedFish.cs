using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Game.Core;
using Game.Core.Tables;
using Game.World.Fight;

namespace Game.World.Fish;

/// <summary>
/// The rules of the fish on the line, without its model: the states and sideways movement
/// (HookedFish.Movement.cs), the line distance (HookedFish.Distance.cs), the damage (HookedFish.Damage.cs) and
/// the set-up from its record (HookedFish.Setup.cs). <see cref="Step"/> advances it one frame; `FishObject`
/// steps it on the model and shows what it works out. It reports to its screen and reads the fight's
/// <see cref="EventMgr"/>.
/// </summary>
public sealed partial class HookedFish
{
    public const float LandingDepth = 2.5f;
    public const float DangerShare = 0.9f;
    public const float DamageDisplaySeconds = 0.8f;
    /// <summary>The length of the generated fight leap, until a model tells its own.</summary>
    public const float DefaultLeapLength = 1.5f;
    public const float MetresToYards = 1.093613f;

    public readonly MyObject m_pMyChar;
    public IFightScreen? m_pUI;
    public IHookedFishView? m_pView;
    public FishTemplate? m_pFishTemplate;
    public EventMgr? m_pEventMgr;
    /// <summary>The fish's own position; z is the depth away from the angler.</summary>
    public Vector3 m_vFishPos;
    /// <summary>Where the model stands: the kept position, but for the swim-in of the approach.</summary>
    public Vector3 m_vModelPos;
    public float m_fFishSpeed = 0.02f;
    public float m_fFishDirTime;
    public float m_fFishDirTimer;
    public int m_nStatus;
    public bool m_flagTug;
    public float m_fDistance = 100f;
    public float m_fHpDistance;
    public int m_nMaxHp = 100;
    public int m_nHp = 100;
    public float m_fStartDistance;
    public float m_fDieDistance;
    public float m_fDamageDisplayTime;
    public bool m_flagDamageShown;
    public float m_fTimeControlValue = 1f;
    public float m_fGameTime;
    public float m_fAttackTime;
    public int m_nDamage;
    public int m_nEventFishHp;
    public float m_fFishMoveTime;
    public float m_fTotalDamageTime;
    /// <summary>The duel's total damage as the counter shows it now.</summary>
    public float m_fShownTotalDamage;
    public bool m_flagCheckCameraLookAt;
    /// <summary>The distance has reached the danger share of the line.</summary>
    public bool m_flagDanger;
    public float m_fMaxVFos = 23f;
    public float m_fMaxLineDistance;
    public bool VSMode;
    public float m_fCrazyValue = 1f;
    /// <summary>The distance stage that the duel's tension force reads; the duel's distance step keeps it at 1.</summary>
    public float m_fDistanceStage = 1f;
    public float m_fMultiGameTime;
    public float m_fMultiTimeDmg;
    /// <summary>How long the fight leap lasts, and how much of the present one is left.</summary>
    public float m_fLeapLength = DefaultLeapLength;
    public float m_fLeapTime;

    private bool _warnedAttackSpeed;

    /// <param name="random">The fight's random source; the running host's by default, so a seed replays the fight.</param>
    public HookedFish(MyObject profile, IFightScreen? screen, bool vsMode, RandomSource? random = null)
    {
        m_pMyChar = profile;
        m_pUI = screen;
        VSMode = vsMode;
        Random = random ?? EngineRuntime.Current.Random;
        m_fMaxLineDistance = LineLength(profile);
    }

    public RandomSource Random { get; }

    public FishTemplate? GetFishTemplate() => m_pFishTemplate;

    public void SetEventMgr(EventMgr pEventMgr) => m_pEventMgr = pEventMgr;

    /// <summary>Every frame of the fight: whether the player is reeling.</summary>
    public void TugStatus(bool flag) => m_flagTug = flag;

    public bool FishDie() => m_nHp <= 0;

    public bool IsLeaping => m_fLeapTime > 0f;

    /// <summary>One frame of the fish: the duel's shared HP first, then the work of the state.</summary>
    public void Step(float dt)
    {
        if (m_fLeapTime > 0f) m_fLeapTime = MathF.Max(0f, m_fLeapTime - dt);
        if (VSMode) DuelFrame(dt);
        switch (m_nStatus)
        {
            case 0: IdleFrame(dt); break;
            case 1: ApproachFrame(dt); break;
            case 2: FightFrame(dt); break;
        }
    }

    /// <summary>
    /// The line's length: the line's own length, the aquarium's line buff, 50 a line treasure and, outside the
    /// secret stage, the special buff's line bonus, then the shop's and the smelted line upgrades.
    /// </summary>
    public static float LineLength(MyObject p)
    {
        var line = p.GetLineTemplate() is { } item && item.m_wData.Length > 3 ? item.m_wData[3] : 0;
        var whole = line + AquaBuff(eAquaBuff.Line) + 50 * At(p.m_wTreasureBuff, 3);
        if (p.m_isSpecialBuff && !p.SecretMode && p.m_SpecialBuffItem is { } special) whole += At(special, 3);
        return whole + (float)p.m_LineUpCounter + p.m_wULine;
    }

    /// <summary>The distance as the label shows it: metres, or yards with the profile's imperial units.</summary>
    public static string DistanceText(float distance, bool usaUnit)
    {
        // The label shows a new distance every frame of a fight: each text is made once and then reused.
        var value = usaUnit ? distance * MetresToYards : distance;
        var unit = usaUnit ? "yd" : "m";
        Span<char> buffer = stackalloc char[48];
        if (!value.TryFormat(buffer, out var length, "0.0", CultureInfo.InvariantCulture) || length + unit.Length > buffer.Length)
            return value.ToString("0.0", CultureInfo.InvariantCulture) + unit;
        unit.CopyTo(buffer[length..]);
        var shown = buffer[..(length + unit.Length)];
        var texts = DistanceTexts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (texts.TryGetValue(shown, out var text)) return text;
        text = new string(shown);
        if (DistanceTexts.Count < MaxDistanceTexts) DistanceTexts[text] = text;
        return text;
    }

    /// <summary>
    /// Makes the distance texts from 0 to <paramref name="distance"/> metres ahead (in the unit shown), so that
    /// the fight's label finds every one of them made.
    /// </summary>
    public static void PrepareDistanceTexts(float distance, bool usaUnit)
    {
        var unit = usaUnit ? "yd" : "m";
        var tenths = (int)MathF.Ceiling((usaUnit ? distance * MetresToYards : distance) * 10f);
        Span<char> buffer = stackalloc char[32];
        var texts = DistanceTexts.GetAlternateLookup<ReadOnlySpan<char>>();
        for (var i = 0; i <= tenths && DistanceTexts.Count < MaxDistanceTexts; i++)
        {
            // The text "0.0" gives a value of exactly that many tenths.
            if (!(i / 10).TryFormat(buffer, out var whole, default, CultureInfo.InvariantCulture)) return;
            buffer[whole] = '.';
            buffer[whole + 1] = (char)('0' + i % 10);
            unit.CopyTo(buffer[(whole + 2)..]);
            var shown = buffer[..(whole + 2 + unit.Length)];
            if (texts.ContainsKey(shown)) continue;
            var text = new string(shown);
            DistanceTexts[text] = text;
        }
    }

    // Enough for every tenth of a metre or yard a line reaches; past it (a fish far out) texts are made each time.
    private const int MaxDistanceTexts = 8192;
    private static readonly Dictionary<string, string> DistanceTexts = new(StringComparer.Ordinal);

    /// <summary>The reel's speed factor, which every rate divides by; never zero.</summary>
    private float AttackSpeed
    {
        get
        {
            var speed = m_pMyChar.m_fAttackSpeed;
            if (speed >= MyObject.MinAttackSpeed) return speed;
            if (!_warnedAttackSpeed)
            {
                Log.Warning($"hooked fish: attack speed {speed} is below {MyObject.MinAttackSpeed}; fighting at {MyObject.MinAttackSpeed}");
                _warnedAttackSpeed = true;
            }
            return MyObject.MinAttackSpeed;
        }
    }

    private void Send(int id) => m_pUI?.OnCallBackResult(id, null);

    private static int AquaBuff(eAquaBuff buff) => At(GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff, (int)buff);

    private static int At(ushort[] values, int index) => index < values.Length ? values[index] : 0;
}
