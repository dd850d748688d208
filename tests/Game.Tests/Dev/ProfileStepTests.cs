using Game.Tests.Framework;

namespace Game.Tests.Dev;

/// <summary>
/// The steps that store profile values keep what they store even as a script's first steps, before any scene has
/// loaded the profile (the profile refuses writes until then).
/// </summary>
public sealed class ProfileStepTests
{
    [Fact]
    public void Values_stored_before_the_first_scene_are_there_once_a_scene_has_loaded_the_profile()
    {
        using var fw = new FrameworkTestHost();
        Game.Dev.ProfileScriptCommands.Register();
        Game.Dev.SpotScriptCommands.Register();
        Assert.False(fw.Profile.IsLoaded);

        var result = fw.Host.RunScript("set-level 30\nfinish-tutorial\nset-map 7\nscene MapSelect\nframes 3\n", "first-steps");

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(30, fw.Profile.m_wLevel);
        Assert.True(fw.Profile.m_flagTutorial);
        Assert.Equal(7, fw.Profile.m_wMapID);
    }
}
