using Engine.Core;
using Engine.Hosting;
using Game.Core;
using Game.World.Spot;
using Game.World.Spot.Check;

namespace Game.Tests.World.Spot;

/// <summary>The spot check scene in a headless host, set up before its first frame loads the spot.</summary>
public sealed class SpotHost : IDisposable
{
    public SpotHost(int seed = 3, Action<SpotCatchScreen>? configure = null, bool sounds = false)
    {
        GlobalData.ResetForTests();
        SingleTon.ResetForTests();
        Host = new HeadlessHost(new HostOptions { RethrowExceptions = true, Seed = seed, FixedDeltaTime = 1f / 60f });
        Assert.True(Host.Start("SpotCatch"));
        Screen = Host.Find("SpotCatch")!.GetComponent<SpotCatchScreen>()!;
        Screen.LoadSounds = sounds;
        configure?.Invoke(Screen);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }
    public SpotCatchScreen Screen { get; }
    public SpotWorld Spot => Screen.Spot!;
    public MyObject Profile => SingleTon.MyChar;

    /// <summary>Lets the profile's sky clock reach the change and steps one frame.</summary>
    public void ReachSkyChange()
    {
        Profile.m_fSkyTime = SpotWorld.SkyChangeSeconds;
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        GlobalData.ResetForTests();
        SingleTon.ResetForTests();
    }
}
