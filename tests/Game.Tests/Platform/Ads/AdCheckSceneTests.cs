/*
 * Runs the shipped advertising check from its script, with the game's own video flow in place, and
 * then looks at the player's profile for the reward.
 */
using Game.Platform.Ads.Check;
using Game.Tests.Framework;

namespace Game.Tests.Platform.Ads;

/// <summary>The shipped advertising check, driven by its own script on the window's video stand-in.</summary>
public sealed class AdCheckSceneTests
{
    [Fact]
    public void The_check_script_watches_skips_and_misses_videos_and_opens_the_publishers_overlay()
    {
        using var fw = new FrameworkTestHost();
        // Must come before the scene starts, so that its requests reach the real flow and not the
        // host's recorder.
        Game.Platform.PlatformStandIns.AdCombine = Game.Platform.Ads.QDADs.Instance.m_AdCombine;
        Assert.True(fw.Host.Start(AdCheckUI.SceneName));
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "AdCheck.script"));

        var result = fw.Host.RunScript(script, "AdCheck.script");

        Assert.True(result.Passed, result.ToString());
        // The boat's effect was granted, while the duel coins, a shop reward, stayed at zero.
        Assert.True(fw.Profile.m_wLureEffect);
        Assert.Equal(0u, fw.Profile.m_dwMultiMoney);
    }
}
