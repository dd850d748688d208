using Engine.Core;
using Engine.Hosting;
using Game.Core;
using Game.Tests.Core;
using Game.World.Fight;
using Game.World.Fight.Check;
using Game.World.Fish;

namespace Game.Tests.World.Fight;

/// <summary>
/// A headless fight: the shipped tables, a freshly loaded profile, and the check screen hooking a fish on a bare
/// object (the rules without a model) at a fixed frame time and seed. The fight itself starts only when a test
/// calls <see cref="BeginFight"/>, unless the screen is told to start it.
/// </summary>
public sealed class FightTestHost : IDisposable
{
    private readonly ProfileTestHost _host;

    public FightTestHost(float frameTime = 1f / 60f, int seed = 11, ushort fishId = 1,
        Action<FightCheckScreen>? configure = null)
    {
        _host = new ProfileTestHost(frameTime: frameTime, seed: seed);
        Profile = _host.NewProfile();
        Profile.Init();
        Screen = new GameObject("FightScreen").AddComponent<FightCheckScreen>();
        Screen.FishID = fishId;
        Screen.SpawnModel = false;
        Screen.LoadSounds = false;
        Screen.HookDelay = 1e6f;
        configure?.Invoke(Screen);
        Host.Step();
    }

    public HeadlessHost Host => _host.Host;
    public MyObject Profile { get; }
    public FightCheckScreen Screen { get; }
    public FishObject FishObject => Screen.FishObject!;
    public HookedFish Fish => FishObject.m_pFish;
    public EventMgr Events => Fish.m_pEventMgr!;

    public IEnumerable<int> Ids => Screen.Received.Select(r => r.Id);

    /// <summary>The callbacks of ids 1002 and above, the ones the timeline and the landing send.</summary>
    public List<int> EventIds => Ids.Where(id => id >= FightCallBackIds.StrikeOpen).ToList();

    public void BeginFight() => Screen.BeginFight();

    /// <summary>A new timeline for the hooked fish, after its record copy is given the map, rarity and level.</summary>
    public EventMgr NewTimeline(ushort map, byte rarity, ushort? level = null, bool duel = false)
    {
        var record = Fish.m_pFishTemplate!;
        record.m_wMapID = map;
        record.m_bRarity = rarity;
        record.m_wLevel = level ?? Profile.m_wLevel;
        Fish.VSMode = duel;
        var events = new EventMgr(Screen, Fish);
        Fish.SetEventMgr(events);
        return events;
    }

    /// <summary>Steps until the timeline's running event has ended (at most a minute).</summary>
    public void StepUntilIdle() => Host.StepUntil(() => !Events.m_flagEvent, (int)(60f / Host.FrameTime));

    public void Dispose() => _host.Dispose();
}
