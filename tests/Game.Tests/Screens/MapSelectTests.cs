/*
 * Drives the map selection scene by taps on its named slots and checks what the screen shows, what
 * the profile holds and which scene follows. Each test builds its own host and calls Open, which
 * stores a level and a current map and brings the screen up on them. The test then taps a name
 * from MapSlots and steps the host, because a chosen spot moves on only after a short delay. Slots
 * are numbered from 1, while the screen's widget arrays and the MapSlots tables are read at slot -
 * 1.
 */
using Game.Core;
using Game.Framework;
using Game.Screens.Hub;
using Game.Tests.Framework;

namespace Game.Tests.Screens;

/// <summary>Map selection: open slots and labels by level, the spot choice and its challenge rules, the move on.</summary>
public sealed class MapSelectTests
{
    /// <summary>
    /// Needs a freshly built or already started host and returns the live screen of the second
    /// load. The returned object must not be kept across a later scene change.
    /// </summary>
    private static MapSelectUI Open(FrameworkTestHost fw, ushort level, ushort mapID = 1)
    {
        // The two scenes a test can leave for are registered empty before the start, so a move can
        // be checked by scene name without running those screens.
        fw.RegisterEmptyScenes(SceneNames.Fishing, SceneNames.Lobby);
        // The profile's stored keys are known once a scene has loaded it; the screen then opens again on them.
        fw.Start(SceneNames.MapSelect);
        fw.Profile.m_wLevel = level;
        fw.Profile.SaveLevel();
        fw.Profile.m_wMapID = mapID;
        fw.Profile.SaveMapID();
        Engine.Core.SceneManager.LoadScene(SceneNames.MapSelect);
        fw.Host.Step(2);
        return (MapSelectUI)GlobalData.GetUIBase!;
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(5, new[] { 1, 9 })]
    [InlineData(15, new[] { 1, 2, 9, 10 })]
    [InlineData(80, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    public void The_open_slots_follow_the_players_level_and_every_slot_shows_its_level(int level, int[] open)
    {
        using var fw = new FrameworkTestHost();
        var screen = Open(fw, (ushort)level);
        var recommended = GlobalData.g_UITemplateMgr.GetTemplate(171, 1);

        for (var slot = 1; slot <= MapSlots.Count; slot++)
        {
            // At level 15 the open set is 1, 2, 9 and 10, so slot 3 must report closed, show its
            // lock and carry its required level instead of the recommended one.
            var isOpen = open.Contains(slot);
            Assert.Equal(isOpen, screen.IsSlotOpen(slot));
            Assert.Equal(!isOpen, screen.m_pLock[slot - 1]!.ActiveSelf);
            var expected = isOpen
                ? recommended + "  Lv." + MapSlots.m_RecommendLevel[slot - 1]
                : "Lv." + MapSlots.m_RequiredLevel[slot - 1];
            Assert.Equal(expected, screen.m_pUILabelMapLevel[slot - 1]!.Text);
            Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(MapSlots.m_MapNameDescIndex[slot - 1], 1),
                screen.m_pUILabelMapName[slot - 1]!.Text);
        }
    }

    [Fact]
    public void The_marker_shows_on_the_current_spot_only_and_the_new_map_mark_is_cleared()
    {
        using var fw = new FrameworkTestHost();
        fw.Start(SceneNames.GameMenu);
        fw.Profile.m_flagMapNew = true;
        // Stored before the map screen first opens, so finding it false at the end means that
        // opening the screen cleared it.
        fw.Profile.SaveMapNew();
        var screen = Open(fw, 80, mapID: 4);

        // Comparing the whole filtered range with [4] proves both that marker 4 is on and that the
        // other ten are off.
        Assert.Equal([4], Enumerable.Range(1, 11).Where(s => screen.m_pPosition[s - 1]!.ActiveSelf));
        Assert.False(fw.Profile.LoadMapNew());
    }

    [Theory]
    [InlineData(3, 3, true, 4, true)]
    [InlineData(3, 2, false, 1, false)]
    public void Choosing_a_spot_keeps_the_challenge_on_the_same_spot_and_resets_it_on_another(
        int current, int chosen, bool challengeAfter, int countAfter, bool retryAfter)
    {
        using var fw = new FrameworkTestHost();
        Open(fw, 80, mapID: (ushort)current);
        var profile = fw.Profile;
        // The starting values differ from the reset ones: a count of 4 must survive on the same
        // spot and drop to 1, not 0, on another. The camera flag starts false because either
        // choice has to set it.
        profile.m_flagChallenge = true;
        profile.m_wChallengeCount = 4;
        profile.m_flagRetry = true;
        profile.m_flagFightingCameraAni = false;

        fw.Host.Tap(MapSlots.SlotName(chosen));

        Assert.Equal(challengeAfter, profile.m_flagChallenge);
        Assert.Equal(countAfter, profile.m_wChallengeCount);
        Assert.Equal(retryAfter, profile.m_flagRetry);
        Assert.True(profile.m_flagFightingCameraAni);
        // The choice is already stored right after the tap, before the scene changes.
        Assert.Equal(chosen, profile.LoadMapID());
        Assert.Contains("BANNER FULL True", fw.Ads.Requests);
        // The move is still pending after 0.05 s and done after 0.15 s in total, so the delay has
        // to fall between the two.
        fw.Host.StepSeconds(0.05f);
        Assert.Equal(SceneNames.MapSelect, fw.Host.ActiveSceneName);
        fw.Host.StepSeconds(0.1f);
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        Assert.Equal(chosen, profile.m_wMapID);
    }

    [Fact]
    public void Choosing_a_spot_in_the_secret_stage_leaves_it_and_clears_the_retry()
    {
        using var fw = new FrameworkTestHost();
        // Spot 2 is both current and chosen, a case that keeps the retry outside the secret stage;
        // here SecretMode makes the difference.
        Open(fw, 20, mapID: 2);
        fw.Profile.SecretMode = true;
        fw.Profile.m_flagRetry = true;

        fw.Host.Tap(MapSlots.SlotName(2));
        fw.Host.StepSeconds(0.2f);

        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        Assert.False(fw.Profile.SecretMode);
        Assert.False(fw.Profile.m_flagRetry);
    }

    [Fact]
    public void A_locked_spot_cannot_be_chosen()
    {
        using var fw = new FrameworkTestHost();
        Open(fw, 1);

        fw.Host.Tap(MapSlots.SlotName(11));
        // Waits well past the delay of an accepted choice, so a late move would be caught.
        fw.Host.StepSeconds(0.3f);

        Assert.Equal(SceneNames.MapSelect, fw.Host.ActiveSceneName);
        Assert.Equal(1, fw.Profile.m_wMapID);
    }

    [Fact]
    public void The_back_button_returns_to_the_screen_that_sent_the_player()
    {
        using var fw = new FrameworkTestHost();
        Open(fw, 1);
        // Set once the screen is open, so the button has to read the target when it is tapped.
        fw.Profile.m_szBackSceneNoName = SceneNames.Lobby;

        fw.Host.Tap(MapSlots.BackName);
        fw.Host.Step();

        Assert.Equal(SceneNames.Lobby, fw.Host.ActiveSceneName);
    }

    [Fact]
    public void The_scene_holds_each_of_its_widgets_once()
    {
        using var fw = new FrameworkTestHost();
        Open(fw, 1);
        fw.Host.ExpectEachNameOnce(MapSlots.WidgetNames());
    }
}
