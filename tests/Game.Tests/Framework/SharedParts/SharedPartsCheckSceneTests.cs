using Game.Framework.Check;

namespace Game.Tests.Framework.SharedParts;

/// <summary>The shipped check scene of the shared parts, driven by its own script in every language it shows.</summary>
public sealed class SharedPartsCheckSceneTests
{
    [Fact]
    public void The_check_script_opens_every_part_in_four_languages()
    {
        using var fw = new FrameworkTestHost();
        Assert.True(fw.Host.Start(SharedPartsCheckUI.SceneName));
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "SharedPartsCheck.script"));

        var result = fw.Host.RunScript(script, "SharedPartsCheck.script");

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(13, fw.Profile.m_wLanguage);
    }
}
