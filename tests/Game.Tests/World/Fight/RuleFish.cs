using System.Numerics;
using Engine.Mathematics;
using Game.Core;
using Game.World.Fight;
using Game.World.Fish;

namespace Game.Tests.World.Fight;

/// <summary>A screen that only records what the fight tells it; the strike state is set by the test.</summary>
public sealed class RecordingFightScreen : IFightScreen
{
    public List<int> Ids { get; } = new();
    public int DistanceFails { get; private set; }
    public bool m_flagStriking { get; set; }
    public int m_nStrikingCount { get; set; }
    public float m_pShakePlusDistance { get; set; }

    public void OnCallBackResult(int nValue, object? pObject) => Ids.Add(nValue);
    public void DistanceFail() => DistanceFails++;
    public void OnDisplayLandingCamRTT() { }
}

/// <summary>A hooked fish's rules made directly, outside any component, stepped by the test.</summary>
public sealed class RuleFish
{
    public RuleFish(FightTestHost fight, ushort fishId = 1, int seed = 1, bool duel = false)
    {
        Fish = new HookedFish(fight.Profile, Screen, duel, new RandomSource(seed));
        Fish.SetFishTemplate(GlobalData.g_FishTemplateMgr.GetTemplate(fishId)!);
        Events = new EventMgr(Screen, Fish);
        Fish.SetEventMgr(Events);
    }

    public RecordingFightScreen Screen { get; } = new();
    public HookedFish Fish { get; }
    public EventMgr Events { get; }

    /// <summary>Puts the fish in the fight at a distance, as the end of its swim-in from a start distance would.</summary>
    public RuleFish InFight(float distance, float startDistance = 40f, int? hp = null)
    {
        Fish.m_nStatus = HookedFish.StatusFight;
        Fish.m_fStartDistance = startDistance;
        Fish.m_fDistance = distance;
        Fish.m_vFishPos = new Vector3(0f, -0.5f, 15f);
        if (hp is { } h) Fish.m_nHp = h;
        return this;
    }

    public void Step(float dt, int frames = 1)
    {
        for (var i = 0; i < frames; i++) Fish.Step(dt);
    }
}
