/*
 * Plays the FightCheck scene through on a headless host, from the cast to the landed fish, without
 * help from the fight test host. Global data and singletons are static, so they are reset before
 * the scene starts and again in the finally block, which keeps a failed run from leaking into
 * other tests. Both waits have a frame limit, 5 s and 120 s at 60 frames a second.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Core;
using Game.World.Fight.Check;
using Game.World.Fish;

namespace Game.Tests.World.Fight;

public sealed class FightCheckSceneTests
{
    [Fact]
    public void The_check_scene_fish_swims_in_leaps_and_comes_to_the_boat()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true, Seed = 3, FixedDeltaTime = 1f / 60f });
        GlobalData.ResetForTests();
        SingleTon.ResetForTests();
        try
        {
            Assert.True(host.Start("FightCheck"));
            var screen = host.Find("FightCheck")!.GetComponent<FightCheckScreen>()!;
            // The rod casts first; the fish bites where the lure fell.
            host.StepUntil(() => screen.FishObject is not null, 60 * 5);
            var fish = screen.FishObject!;
            Assert.Equal("F044N01A", fish.GameObject.Name);
            Assert.NotNull(fish.GetMouthDummy());

            var leapsAt = new List<float>();
            var wasLeaping = false;
            host.StepUntil(() =>
            {
                // Records only the change from not leaping to leaping, so a leap that spans many
                // frames is listed once.
                if (fish.m_pFish.IsLeaping && !wasLeaping) leapsAt.Add(screen.FightSeconds);
                wasLeaping = fish.m_pFish.IsLeaping;
                return screen.Landed || screen.LineSnapped;
            }, 60 * 120);
            Assert.True(screen.Landed);
            Assert.NotEmpty(leapsAt);
            // Landed on the anchor by the boat.
            Assert.Equal("FishPosAni", fish.Transform.Parent?.GameObject.Name);
        }
        finally
        {
            GlobalData.ResetForTests();
            SingleTon.ResetForTests();
        }
    }
}
