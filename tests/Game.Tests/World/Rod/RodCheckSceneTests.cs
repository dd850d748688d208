/*
 * Plays the RodCheck script from the test output folder in a headless host at 60 frames a second,
 * then reads the RodCheckDriver on "Lighting", which must have received 600 before 501 and ended
 * on "Ready".
 */
using Engine.Hosting;
using Game.Core;
using Game.World.Rod.Check;

namespace Game.Tests.World.Rod;

public sealed class RodCheckSceneTests
{
    [Fact]
    public void The_check_script_runs_a_whole_catch_headless()
    {
        GlobalData.ResetForTests();
        SingleTon.ResetForTests();
        try
        {
            using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true, FixedDeltaTime = 1f / 60f });
            var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "RodCheck.script"));
            var result = host.RunScript(script, "RodCheck.script");
            Assert.True(result.Passed, result.ToString());
            var driver = host.Find("Lighting")!.GetComponent<RodCheckDriver>()!;
            Assert.Equal([600, 501], driver.CallBacks);
            Assert.Equal("Ready", driver.Step);
        }
        finally
        {
            // Static game state outlives the host, so it is cleared even when an assertion throws.
            GlobalData.ResetForTests();
            SingleTon.ResetForTests();
        }
    }
}
