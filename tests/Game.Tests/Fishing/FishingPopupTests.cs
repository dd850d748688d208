/*
 * Drives the fishing screen through a FishingDriver and checks what its popups, veil, outcome
 * buttons and share button leave behind. A test acts by calling FightingUI directly or by
 * dispatching a widget's name, then reads the screen, the profile or the recorded advertisement
 * requests. Several tests also set static state in GlobalData or QDShareScreenShot, which the
 * screen reads later. The share tests swap in a recording share service and a plain picture for
 * the screen, and step the host's time past the capture delay.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Skia;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Platform;
using static Game.Tests.Fishing.FishingDriver;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen's message and text popups, its veil, the outcome buttons' advertisement and the screenshot.</summary>
public sealed class FishingPopupTests
{
    /// <summary>
    /// Valid only once a popup has been opened: until then the screen's popup may be null, and the
    /// null-forgiving operators turn that into an exception.
    /// </summary>
    private static UILabel GeneralLabel(FightingUI screen) => GlobalMessagePopup.GeneralLabel(screen.m_pPopup!)!;

    /// <summary>
    /// Searches inactive objects too, so a hidden icon is found and can be asserted on instead of
    /// coming back null.
    /// </summary>
    private static UISprite MoneyIcon(FightingUI screen) =>
        screen.m_pPopup!.Transform.FindInSubtree("Sprite_Money", includeInactive: true)!.GameObject.GetComponent<UISprite>()!;

    [Fact]
    public void One_message_popup_at_a_time_over_everything_and_an_empty_message_reads_as_message_56()
    {
        using var f = new FishingDriver();
        f.Screen.ShowMessage("");
        var popup = f.Screen.m_pPopup!;
        Assert.Equal(Message(56), GeneralLabel(f.Screen).Text);
        Assert.Equal(1000, popup.GetComponent<UIPanel>()!.Depth);
        Assert.Equal(-1000f, popup.Transform.LocalPosition.Z);
        Assert.Same(f.Screen.m_pUICamera!.Transform.GetChild(0), popup.Transform.Parent);
        Assert.True(f.Screen.m_flagPopup);

        // A second message while the first is open reuses the same popup object and replaces its
        // text. Counting the panels by name proves that no extra one was left in the scene.
        f.Screen.ShowMessage("Second");
        Assert.Same(popup, f.Screen.m_pPopup);
        Assert.Equal("Second", f.Screen.PopupText);
        Assert.Single(GameObject.FindObjectsOfType<UIPanel>(), p => p.GameObject.Name == "Panel_GlobalPopup");
    }

    [Theory]
    [InlineData(false, false, false, "IC_coin")]
    [InlineData(true, false, false, "IC_feed")]
    [InlineData(false, true, false, "IC_bcoin")]
    [InlineData(false, false, true, "IC_hook")]
    public void A_money_popup_shows_the_amount_beside_the_rewards_picture(bool food, bool duelCoins, bool hooks, string icon)
    {
        using var f = new FishingDriver();
        // The three reward flags choose the picture. With none of them set the amount counts as
        // ordinary coins, which is the first row of the theory.
        f.Screen.uiBasePopup("Sold", true, 12345, food, duelCoins, hooks, false, false, false, false);
        var money = MoneyIcon(f.Screen);
        Assert.True(money.GameObject.ActiveInHierarchy);
        Assert.Equal(icon, money.SpriteName);
        // The amount's label is the icon's first child, and 12345 is written there with a
        // thousands separator.
        Assert.Equal("12,345", money.Transform.GetChild(0).GameObject.GetComponent<UILabel>()!.Text);
        // Only the hook picture has its size checked, 31 wide by 47 high.
        if (hooks) Assert.Equal((31, 47), (money.Width, money.Height));
        Assert.Equal("Sold", GeneralLabel(f.Screen).Text);

        // The plain message reuses the popup that just showed money, so the icon has to be
        // switched off explicitly or the old amount would stay beside the new text.
        f.Screen.ShowMessage("Plain");
        Assert.False(money.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_capsule_reward_shows_in_its_own_pane_and_a_finished_quest_says_so_in_yellow()
    {
        using var f = new FishingDriver();
        // The text goes to the capsule pane's own label here, and the general pane is switched
        // off, so GeneralLabel would be the wrong place to look.
        f.Screen.uiBasePopup("Three capsules", false, 3, false, false, false, true, true, false, false);
        Assert.False(GlobalMessagePopup.GeneralPane(f.Screen.m_pPopup!)!.ActiveSelf);
        Assert.True(GlobalMessagePopup.CapsulePane(f.Screen.m_pPopup!)!.ActiveSelf);
        Assert.Equal("Three capsules", GlobalMessagePopup.CapsuleLabel(f.Screen.m_pPopup!)!.Text);

        // Both the profile's finished flag and the screen's isQuest are set. The progress text
        // passed in is then replaced by message 81, and the label takes the finished colour.
        f.Profile.m_finishQuest = true;
        f.Screen.isQuest = true;
        f.Screen.uiBasePopup("Land 5 fish (5/5)", true, 500, false, false, false, false, false, false, false);
        Assert.Equal(Message(81), GeneralLabel(f.Screen).Text);
        Assert.Equal(FightingUI.QuestFinishedColor, GeneralLabel(f.Screen).Color);
    }

    [Fact]
    public void Closing_a_popup_in_the_ready_phase_brings_the_owed_full_screen_advertisement_once()
    {
        using var f = new FishingDriver();
        f.Screen.ShowMessage("A message");
        // Marks an advertisement as owed. Closing in the ready phase pays it: the flag drops and
        // exactly one request containing FULL is recorded.
        f.Screen.m_flagOnFullBanner = true;
        f.Screen.ClosePopup();
        Assert.False(f.Screen.ActivePopup());
        Assert.False(f.Screen.m_flagPopup);
        Assert.False(f.Screen.m_flagOnFullBanner);
        Assert.Single(f.Fw.Ads.Requests, r => r.Contains("FULL"));

        // During a catch the popup goes but its flag and the advertisement wait.
        f.Screen.ShowMessage("Another");
        f.Screen.m_flagOnFullBanner = true;
        // Leaves the ready phase after the popup is already open, so the close that follows meets
        // a catch in progress.
        f.CatchUnderWay();
        f.Screen.ClosePopup();
        Assert.False(f.Screen.ActivePopup());
        Assert.True(f.Screen.m_flagPopup);
        Assert.True(f.Screen.m_flagOnFullBanner);
    }

    /// <summary>
    /// The label carries its colours as inline hex codes: the description in white, then the state
    /// in green when enabled or red when not.
    /// </summary>
    [Theory]
    [InlineData(true, "[FFFFFF]Lure effect 50%[00FF00]On")]
    [InlineData(false, "[FFFFFF]Lure effect 50%[FF0000]On")]
    public void The_text_popup_colours_its_state_and_the_next_tap_hides_it(bool enabled, string text)
    {
        using var f = new FishingDriver();
        f.Screen.OpenTextPopup("Lure effect 50%", "On", 2, enabled);
        Assert.True(f.Screen.TextPopupShown);
        Assert.Equal(text, f.Screen.TextPopupLabel!.Text);
        // Stands for the next tap, sent to the widget by name.
        f.Dispatch("Sprite2");
        Assert.False(f.Screen.TextPopupShown);
    }

    /// <summary>
    /// 50 m is about 54.7 yd and the expected text is 54, so the converted distance is shown as a
    /// whole number that is not rounded up to 55.
    /// </summary>
    [Theory]
    [InlineData(false, "m")]
    [InlineData(true, "yd")]
    public void The_line_buffs_button_names_its_extra_distance_in_the_players_unit(bool yards, string unit)
    {
        using var f = new FishingDriver();
        f.Profile.m_flagUSAUnit = yards;
        f.Profile.m_SpecialBuffType = eSpecialBuff.Line;
        // The last of the four entries holds the 50 that the label must show for the line buff.
        f.Profile.m_SpecialBuffItem = [0, 0, 0, 50];
        f.Dispatch("Buff_line");
        var distance = yards ? "54" : "50";
        // The text ends right after the green code, so the state part that follows the colour is
        // empty for this button.
        Assert.EndsWith(distance + unit + "[00FF00]", f.Screen.TextPopupLabel!.Text);
        Assert.StartsWith("[FFFFFF]" + GlobalData.g_UITemplateMgr.GetTemplate(53, 1), f.Screen.TextPopupLabel.Text);
    }

    [Fact]
    public void The_veil_follows_the_purchase_and_the_challenge_panel_closes_when_its_time_is_up()
    {
        using var f = new FishingDriver();
        // The veil is the Purchase_Back widget, shown and hidden by the flag passed to OnPurchase.
        f.Screen.OnPurchase(true);
        Assert.True(f.Shown("Purchase_Back"));
        f.Screen.OnPurchase(false);
        Assert.False(f.Shown("Purchase_Back"));
        // The panel is switched on by hand and CloseChallenge called directly, so this covers the
        // closing itself and not the countdown leading to it.
        f.Screen.m_pChallengeTime!.SetActive(true);
        f.Screen.CloseChallenge();
        Assert.False(f.Shown("Sprite_ChallengeTime"));
    }

    [Fact]
    public void Giving_up_a_lost_fish_ends_the_retry_and_the_challenge_run_and_readies_the_next_cast()
    {
        using var f = new FishingDriver();
        // Each value starts away from what giving up should leave, so every reset is visible. The
        // challenge count goes back to 1, not to 0.
        f.Profile.m_flagRetry = true;
        f.Profile.m_flagChallenge = true;
        f.Profile.m_wChallengeCount = 4;
        GlobalData.ADRetry = true;
        f.CatchUnderWay(FightingUI.PhaseFight);
        f.Dispatch("Button_GiveUp");
        // The results are read only after two seconds have been stepped, which gives delayed work
        // started by the button time to run.
        f.Fw.Host.StepSeconds(2f);
        Assert.False(GlobalData.ADRetry);
        Assert.False(f.Profile.m_flagRetry);
        Assert.False(f.Profile.m_flagChallenge);
        Assert.Equal(1, f.Profile.m_wChallengeCount);
        Assert.Equal(FightingUI.PhaseReady, f.Screen.m_nPhase);
    }

    /// <summary>
    /// On map 1 no results means no advertisement and three results bring one; on map 11 it comes
    /// even with none. Both the map and the count of results therefore decide.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 3, true)]
    [InlineData(11, 0, true)]
    public void The_outcome_buttons_go_through_an_advertisement_from_the_maps_threshold(ushort map, int results, bool advertised)
    {
        // The map is saved as well as set, so a later load of the profile gives the same value.
        using var f = new FishingDriver(p =>
        {
            p.m_wMapID = map;
            p.SaveMapID();
        });
        GlobalData.g_SuccessFish = results;
        f.Dispatch("Button_Sell");
        // The second press must not raise a second request: the count below is at most one.
        f.Dispatch("Button_Sell");
        Assert.Equal(advertised ? 1 : 0, f.Fw.Ads.Requests.Count(r => r.Contains("FULL")));
        Assert.Equal(advertised, f.Screen.m_bFlagCheck);
        // The advertisement uses up the counted results, so 3 becomes 0; without one the count is
        // left as it was.
        Assert.Equal(advertised ? 0 : results, GlobalData.g_SuccessFish);
        // With an advertisement the sale is left pending as a delayed call to Button_SellAd.
        Assert.Equal(advertised, f.Screen.IsInvoking(nameof(FightingUI.Button_SellAd)));
    }
}

/// <summary>The share button on the result: the logo, the capture a moment later, the logo taken away again.</summary>
public sealed class FishingScreenShotTests : IDisposable
{
    /// <summary>
    /// Keeps the completion callback instead of calling it, so a test decides when the player comes
    /// back from sharing.
    /// </summary>
    private sealed class RecordingShare : IShareService
    {
        public readonly List<string> Paths = new();
        public Action? Finish;

        public void Share(string path, string text, Action finished)
        {
            Paths.Add(path);
            Finish = finished;
        }
    }

    /// <summary>
    /// A fresh directory for each test instance, so a picture written by one test cannot satisfy
    /// the file check of another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("fishing-share-").FullName;
    private readonly FishingDriver _f;
    private readonly RecordingShare _share = new();

    public FishingScreenShotTests()
    {
        _f = new FishingDriver(dataDirectory: _dir);
        _f.Fw.Host.UseSkia();
        QDShareScreenShot.Service = _share;
        // Supplies a small plain picture in place of a read of the real screen, so the capture
        // does not depend on what was rendered.
        QDShareScreenShot.ScreenReader = () =>
        {
            var picture = new Texture2D("screen", 32, 18, TextureFormat.RGB24);
            picture.Fill(new Color(0.1f, 0.3f, 0.5f));
            return picture;
        };
        // Puts the screen straight into the result phase without playing a catch.
        _f.Screen.m_nPhase = FightingUI.PhaseResult;
    }

    /// <summary>
    /// The driver goes first because it was given this directory for its data; the directory is
    /// deleted after it.
    /// </summary>
    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private string Written => Path.Combine(_dir, QDShareScreenShot.FileName);

    [Fact]
    public void The_share_button_shows_the_logo_and_a_tenth_of_a_second_later_the_picture_is_shared()
    {
        _f.Dispatch("Button_Share");
        Assert.True(_f.Screen.ScreenShotLogoShown);
        // Nothing is shared in the same frame: the logo needs time to appear before the capture.
        Assert.Empty(_share.Paths);

        _f.Fw.Host.StepSeconds(0.3f);
        Assert.Equal([Written], _share.Paths);
        Assert.True(File.Exists(Written));
        Assert.True(_f.Screen.m_flagScreenShot);
        Assert.True(_f.Screen.ScreenShotLogoShown, "the logo stays while the player is away sharing");

        // Plays the player's return. Only this callback takes the logo away and clears the
        // screenshot flag.
        _share.Finish!();
        Assert.False(_f.Screen.ScreenShotLogoShown);
        Assert.False(_f.Screen.m_flagScreenShot);
    }

    [Fact]
    public void An_outcome_within_a_tenth_of_a_second_takes_the_logo_away_before_any_capture()
    {
        _f.Dispatch("Button_Share");
        // Hiding the logo before any time has passed also cancels the pending capture, so stepping
        // beyond the delay shares nothing.
        _f.Screen.HideScreenShotLogo();
        _f.Fw.Host.StepSeconds(0.3f);
        Assert.Empty(_share.Paths);
        Assert.False(_f.Screen.m_flagScreenShot);
    }

    [Fact]
    public void A_second_share_without_leaving_the_game_shows_the_logo_but_takes_no_new_picture()
    {
        _f.Dispatch("Button_Share");
        _f.Fw.Host.StepSeconds(0.3f);
        // Finish is not called here, so the first share still counts as under way although its
        // logo is gone. That is why the second press brings the logo back but adds no path.
        _f.Screen.HideScreenShotLogo();
        _f.Dispatch("Button_Share");
        _f.Fw.Host.StepSeconds(0.3f);
        Assert.True(_f.Screen.ScreenShotLogoShown);
        Assert.Single(_share.Paths);
    }
}
