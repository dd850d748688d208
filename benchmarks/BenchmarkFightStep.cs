using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Game.Core;
using Game.World.Fight;
using Game.World.Fish;

namespace Benchmarks;

/// <summary>
/// One frame of a hooked fish's fight rules while the player reels: direction, damage tick, distance by the HP
/// band and the running event, depth, line and camera checks. The fish is put back at full HP and mid-line
/// every call, so every call does the same work.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkFightStep
{
    private HeadlessHost _host = null!;
    private HookedFish _fish = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Seed = 1 });
        _host.Start("EngineCheck");
        GlobalData.OnLoadFishTemplateMgr();
        GlobalData.OnLoadItemTemplateMgr();
        GlobalData.OnLoadLevelUpTemplateMgr();
        var profile = new GameObject("Profile").AddComponent<MyObject>();
        profile.m_flagTutorial = true;
        profile.SetStats();
        profile.SetAttackSpeed();
        var screen = new SilentScreen();
        _fish = new HookedFish(profile, screen, vsMode: false, new RandomSource(1));
        _fish.SetFishTemplate(GlobalData.g_FishTemplateMgr.GetTemplate(44)!);
        _fish.SetEventMgr(new EventMgr(screen, _fish));
        _fish.TugStatus(true);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public float Step()
    {
        _fish.m_nStatus = HookedFish.StatusFight;
        _fish.m_nHp = _fish.m_nMaxHp;
        _fish.m_fDistance = 200f;
        _fish.m_fStartDistance = 400f;
        _fish.m_vFishPos = new Vector3(0.3f, -0.5f, 15f);
        _fish.Step(1f / 60f);
        return _fish.m_fDistance;
    }

    private sealed class SilentScreen : IFightScreen
    {
        public bool m_flagStriking => false;
        public int m_nStrikingCount => 0;
        public float m_pShakePlusDistance => 0f;
        public void OnCallBackResult(int nValue, object? pObject) { }
        public void DistanceFail() { }
        public void OnDisplayLandingCamRTT() { }
    }
}
