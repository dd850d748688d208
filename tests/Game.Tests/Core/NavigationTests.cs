using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Core;

public sealed class NavigationTests
{
    // stack before, back name before, fallback, paused, target, back argument,
    // then stack after, back name after, current scene after, scene loaded
    public static TheoryData<string, string, string, bool, string, string, string, string, string, string> Moves => new()
    {
        { "Shop,Fishing", "Fishing", "", false, "Lobby", "", "", "", "Lobby", "Lobby" },
        { "Shop", "Shop", "", false, "Lobby", "MapSelect", "MapSelect", "MapSelect", "Lobby", "Lobby" },
        { "Shop,Lobby", "Lobby", "", false, "Shop", "Fishing", "Lobby,Fishing", "Fishing", "Shop", "Shop" },
        { "Lobby", "Lobby", "", false, "MapSelect", "", "Lobby", "", "MapSelect", "MapSelect" },
        { "Lobby", "", "Fishing", false, "", "", "Lobby", "", "Fishing", "Fishing" },
        { "Lobby", "Aquarium", "", false, "", "", "Lobby", "", "Aquarium", "Loading" },
        { "", "FishingBattle", "", true, "", "", "", "", "FishingBattle", "Loading" },
        { "Lobby,Shop", "Shop", "", false, "", "", "Lobby", "Lobby", "Shop", "Shop" },
        { "Shop", "Shop", "", false, "", "", "", "", "Shop", "Shop" },
        { "Lobby,Shop,Lobby", "Lobby", "", false, "", "", "Shop,Lobby", "Lobby", "Lobby", "Lobby" },
        { "Lobby", "", "", false, "", "", "Lobby", "", "Start", "Start" },
        { "Lobby", "Lobby", "", true, "Shop", "Fishing", "Lobby,Fishing", "Fishing", "Shop", "Shop" },
    };

    /// <summary>
    /// Moving to Lobby empties the stack before the back argument is added, so Shop with MapSelect
    /// ends as MapSelect. Moving elsewhere takes the target out of the stack and adds the back
    /// argument: Shop,Lobby to Shop with Fishing ends as Lobby,Fishing. Going back uses the back
    /// name, then the fallback, then Start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void OnNextScene_keeps_the_back_stack(string stackBefore, string backBefore, string fallback, bool paused,
        string target, string backArgument, string stackAfter, string backAfter, string currentAfter, string loaded)
    {
        using var core = new CoreTestHost();
        var profile = core.Profile;
        profile.m_pListBackSceneName.AddRange(Split(stackBefore));
        profile.m_szBackSceneName = backBefore;
        profile.m_szBackSceneNoName = fallback;
        profile.m_szSceneName = "Start";
        if (paused) Time.TimeScale = 0f;

        GlobalData.OnNextScene(target, false, backArgument);

        // A paused game has time scale 0. The move must put it back to 1, or the next scene would
        // start frozen.
        Assert.Equal(1f, Time.TimeScale);
        // Going back removes the first occurrence of the scene it returns to, and the last entry
        // left becomes the back name: Lobby,Shop,Lobby turns into Shop,Lobby. Unlike a named move
        // to Lobby, going back there doesn't empty the stack.
        Assert.Equal(Split(stackAfter), profile.m_pListBackSceneName);
        Assert.Equal(backAfter, profile.m_szBackSceneName);
        Assert.Equal(currentAfter, profile.m_szSceneName);
        // The scene changes at the end of the frame.
        Assert.Equal("Start", core.Host.ActiveSceneName);
        core.Host.Step();
        // For Aquarium and FishingBattle the active scene is Loading, while the profile already
        // names the destination.
        Assert.Equal(loaded, core.Host.ActiveSceneName);
    }

    /// <summary>
    /// An unknown name can arrive as the target or, with an empty target, through the stored back
    /// name, so both routes need the check.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "Lobby", "Shop")]
    [InlineData("Nowhere", "", "Shop")]
    [InlineData("", "", "Nowhere")]
    public void A_scene_the_game_does_not_have_is_logged_and_nothing_changes(string target, string backArgument,
        string backBefore)
    {
        using var core = new CoreTestHost();
        var profile = core.Profile;
        profile.m_pListBackSceneName.Add("Shop");
        profile.m_szBackSceneName = backBefore;
        profile.m_szSceneName = "Start";
        using var log = Log.Capture();

        GlobalData.OnNextScene(target, false, backArgument);
        core.Host.Step();

        Assert.Equal("Start", core.Host.ActiveSceneName);
        // The check has to come before the profile is touched. Otherwise it would name a scene
        // that isn't active, and the first case would have added Lobby to the stack.
        Assert.Equal("Start", profile.m_szSceneName);
        Assert.Equal(backBefore, profile.m_szBackSceneName);
        Assert.Equal(["Shop"], profile.m_pListBackSceneName);
        Assert.Contains(log.AtLeast(LogLevel.Error), e => e.Message.Contains("'Nowhere'"));
    }

    [Fact]
    public void An_unknown_back_name_counts_as_none_with_one_log_line_and_the_back_key_still_works()
    {
        using var core = new CoreTestHost();
        var profile = core.Profile;
        profile.m_pListBackSceneName.Add("Lobby");
        profile.m_szBackSceneName = "Lobby";
        profile.m_szSceneName = "Start";
        using var log = Log.Capture();

        // A bad back name is treated more mildly than a bad target: the move goes ahead, the back
        // name becomes empty and the stack is left alone.
        GlobalData.OnNextScene("Shop", false, "Nowhere");
        core.Host.Step();
        Assert.Equal(("Shop", "Shop", ""), (core.Host.ActiveSceneName, profile.m_szSceneName, profile.m_szBackSceneName));
        Assert.Equal(["Lobby"], profile.m_pListBackSceneName);
        Assert.Single(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("'Nowhere'"));

        // The two names reached through loading are not unknown.
        GlobalData.OnNextScene("Fishing", false, "Aquarium");
        Assert.Equal("Aquarium", profile.m_szBackSceneName);
    }

    [Fact]
    public void A_move_then_going_back_returns_through_the_stack()
    {
        using var core = new CoreTestHost();
        var profile = core.Profile;
        GlobalData.OnNextScene("Lobby", false, "");
        core.Host.Step();
        GlobalData.OnNextScene("Shop", false, "Lobby");
        core.Host.Step();
        GlobalData.OnNextScene("Smelting", false, "Shop");
        core.Host.Step();
        // Lobby was entered without a back argument, so only the two later moves added entries.
        Assert.Equal(["Lobby", "Shop"], profile.m_pListBackSceneName);

        // Returning from Smelting takes Shop off the stack and leaves Lobby as the next back name.
        // The second return empties both.
        GlobalData.OnNextScene("", false, "");
        core.Host.Step();
        Assert.Equal("Shop", core.Host.ActiveSceneName);
        Assert.Equal("Lobby", profile.m_szBackSceneName);
        GlobalData.OnNextScene("", false, "");
        core.Host.Step();
        Assert.Equal("Lobby", core.Host.ActiveSceneName);
        Assert.Empty(profile.m_pListBackSceneName);
        Assert.Equal("", profile.m_szBackSceneName);
        // Returns are recorded like forward moves, so the five moves give five names.
        Assert.Equal(["Lobby", "Shop", "Smelting", "Shop", "Lobby"], profile.SceneNamesSet);
    }

    [Fact]
    public void The_profile_stand_in_carries_the_navigation_until_a_profile_is_plugged_in()
    {
        using var core = new CoreTestHost();
        GlobalData.ResetForTests();
        GlobalData.OnNextScene("Shop", false, "Lobby");
        Assert.IsType<GlobalProfileStandIn>(GlobalData.Profile);
        Assert.Equal("Shop", GlobalData.Profile.m_szSceneName);
        Assert.Same(GlobalData.Profile, GlobalData.Profile);
    }

    [Fact]
    public void Cell_events_reach_the_current_screen_and_nothing_without_one()
    {
        using var core = new CoreTestHost();
        var cell = new GameObject("Cell_3");
        // Without a screen the event is dropped; the call must not throw.
        GlobalData.SendUIItemEventResult(cell);
        Assert.Null(GlobalData.GetUIBase);
        Assert.Null(GlobalData.GetUIScene<FakeScreen>());

        // Adding the component is enough to make this screen the current one, with no SetUIBase
        // call here.
        var screen = new GameObject("Shop UI").AddComponent<FakeScreen>();
        GlobalData.SendUIItemEventResult(cell);
        GlobalData.SendUIAquaEventResult(cell, eAquaSlotType.AddSlot);
        GlobalData.SendUIFishBookEventResult(cell);
        GlobalData.SendUITreasureBookEventReseult(cell);
        Assert.Equal(["item Cell_3", "aqua Cell_3 AddSlot", "fish book Cell_3", "treasure book Cell_3"], screen.Events);
        Assert.Same(screen, GlobalData.GetUIScene<FakeScreen>());
        // The current screen is of another type, so the typed lookup gives null rather than a
        // failed cast.
        Assert.Null(GlobalData.GetUIScene<DelegateObject>());

        // The screen ends with its scene; the registry then gives none until the next screen registers.
        SceneManager.LoadScene("Other");
        core.Host.Step();
        Assert.Null(GlobalData.GetUIBase);
        GlobalData.SendUIItemEventResult(cell);
        // Still a single item event: the last send didn't reach the old screen, whose list can be
        // read after its scene has ended.
        Assert.Single(screen.Events, e => e.StartsWith("item"));
    }

    [Fact]
    public void FindObject_searches_depth_first_and_sees_inactive_objects_only_when_asked()
    {
        using var core = new CoreTestHost();
        var root = new GameObject("Root");
        var a = Child(root, "A");
        var hidden = Child(a, "Target");
        hidden.SetActive(false);
        var b = Child(root, "B");
        var visible = Child(b, "Target");

        // A is searched before B. With HideFind false the inactive Target under A is passed over
        // and the search goes on to B; with true that same object is the first match.
        Assert.Same(visible, GlobalData.FindObject(root, "Target", HideFind: false));
        Assert.Same(hidden, GlobalData.FindObject(root, "Target", HideFind: true));
        Assert.Same(root, GlobalData.FindObject(root, "Root", HideFind: false));
        Assert.Null(GlobalData.FindObject(a, "Target", HideFind: false));
        // The name match is case-sensitive, and a null root gives null instead of throwing.
        Assert.Null(GlobalData.FindObject(root, "target", HideFind: true));
        Assert.Null(GlobalData.FindObject(null, "Target", HideFind: true));
    }

    /// <summary>
    /// The cap is 10 + level / 10 in whole numbers: level 19 gives 10 + 1 = 11 and level 100 gives
    /// 10 + 10 = 20.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(19, 11)]
    [InlineData(90, 19)]
    [InlineData(100, 20)]
    public void The_hook_cap_grows_by_one_every_ten_levels(int level, int cap) =>
        Assert.Equal(cap, GlobalData.Get_MaxNeedle((ushort)level));

    [Fact]
    public void Set_up_reads_the_screen_and_a_reset_starts_over()
    {
        using var core = new CoreTestHost(width: 1600, height: 900);
        // The host's size alone changes nothing; the ratio stays 1 until a screen is set.
        Assert.Equal(1f, GlobalData.g_fWidthRatio);
        GlobalData.SetUIBase(new GameObject("UI").AddComponent<FakeScreen>());
        Assert.Equal(1600f, GlobalData.g_fWidth);
        Assert.Equal(900f, GlobalData.g_fHeight);
        // The ratios compare the screen with 1280 by 760: 1600 / 1280 = 1.25.
        Assert.Equal(1.25f, GlobalData.g_fWidthRatio);
        Assert.Equal(900f / 760f, GlobalData.g_fHeightRatio);
        Assert.Equal(1600f / 900f, GlobalData.g_fWHRatio);
        Assert.NotNull(GlobalData.g_SystemInfo);
        // Both flags are moved off their defaults, so that the reset has something to undo.
        GlobalData.isADView = true;
        GlobalData.g_flagFXSound = false;

        GlobalData.ResetForTests();
        Assert.False(GlobalData.isADView);
        Assert.True(GlobalData.g_flagFXSound);
        Assert.Null(GlobalData.GetUIBase);
        Assert.Equal(1f, GlobalData.g_fWidthRatio);
        Assert.Equal(0, GlobalData.g_SoundTemplateMgr.GetCount());
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Splitting an empty string would give a list with one empty name, so an empty stack needs its
    /// own case.
    /// </summary>
    private static List<string> Split(string list) =>
        list.Length == 0 ? [] : list.Split(',').ToList();
}
