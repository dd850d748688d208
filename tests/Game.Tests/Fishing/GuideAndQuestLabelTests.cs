/*
 * Drives the fishing screen through a CatchDriver and checks the guide by its step number
 * m_wTutorialPhase, the bubble's text, the widgets shown and the time scale. NewPlayer starts with
 * the guide unfinished, WalkOneCatch takes that screen through steps 1 to 5, and TapThrough reads
 * and closes steps on the way. The other guide tests start a driver of their own and bring a step
 * about by a callback, a gauge value or a profile value. Profile values that the screen needs at
 * its start are set and saved in the profile callback; later ones go straight to the running
 * profile. The quest tests set a quest on the profile and read back its id or the label.
 */
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>
/// The guide on the fishing screen: a new player's walk through a catch, step by step, until its closing reward is
/// taken; the guides of situations that arise at any time; and the quest label.
/// </summary>
public sealed class GuideAndQuestLabelTests
{
    /// <summary>
    /// The expected wording comes from the text table, so the tests pin a text's id and not its
    /// wording. The bubble matches only while the screen picks the same column, 1.
    /// </summary>
    private static string Text(ushort id) => LanguageColumns.Pick(GlobalData.g_TutorialTextTemplateMgr.GetTemplate(id)!.m_szDesc, 1);

    private static string Bubble(FightingUI s) => s.m_pUILabelTutorial!.Text;

    // A new player's screen; the guide is not finished.
    private static CatchDriver NewPlayer(int seed = 7) => new(seed: seed, profile: p =>
    {
        // Set and saved together, so the stored flag agrees with the one in memory when the screen
        // starts.
        p.m_flagTutorial = false;
        p.SaveTutorial();
    });

    // Taps through the open step, checking each text; the step is closed after the last tap.
    private static void TapThrough(CatchDriver c, ushort step, params ushort[] texts)
    {
        // Everything is checked before each tap: for step 1 with texts 2 and 3, the first tap must
        // leave the step open on text 3 and the second must close it.
        foreach (var text in texts)
        {
            Assert.Equal(step, c.Screen.m_wTutorialPhase);
            Assert.Equal(Text(text), Bubble(c.Screen));
            Assert.True(c.Shown("Tutorial"));
            // An open step holds the game at time scale 0, and its last tap has to bring back 1,
            // or the catch would stay frozen.
            Assert.Equal(0f, Time.TimeScale);
            c.TapRightHalf();
        }
        Assert.Equal(0, c.Screen.m_wTutorialPhase);
        Assert.False(c.Shown("Tutorial"));
        Assert.Equal(1f, Time.TimeScale);
    }

    // One catch with the guide: ready, cast, fight, first strike, result; the result's texts end on the reward.
    private static void WalkOneCatch(CatchDriver c)
    {
        var s = c.Screen;
        c.Fw.Host.StepUntil(() => s.m_wTutorialPhase == 1, 4 * 60);
        TapThrough(c, 1, 2, 3);
        // On a second walk this shows that the flag, true since the previous catch's strike step,
        // has been cleared again.
        Assert.False(s.m_flagFirstStrikeTutorial);

        c.PullReel();
        c.ReleaseWhen(d => d < 0.5f);
        c.Fw.Host.StepUntil(() => s.m_wTutorialPhase == 2, 4 * 60);
        TapThrough(c, 2, 4);

        c.Fw.Host.StepUntil(() => s.m_nPhase == FightingUI.PhaseBite, 10 * 60);
        // Answering the bite with a pull leads to step 3; the missed-bite test leaves this pull
        // out and gets text 12 instead.
        c.PullReel();
        c.Fw.Host.StepUntil(() => s.m_wTutorialPhase == 3, 3 * 60);
        c.LetGo();
        TapThrough(c, 3, 5, 6);

        // The fight's events open a strike chance: the frame's step shows the strike step at the first one.
        s.m_fTensionGauge = 0.5f;
        // The gauge in the middle keeps the fight away from a loss by tension, which 0.95 and 0.05
        // bring about in a later test. Raising the flag by hand saves waiting for a strike to come
        // up.
        s.m_pEventMgr!.m_flagStriking = true;
        c.Fw.Host.StepUntil(() => s.m_wTutorialPhase == 4, 60);
        Assert.True(s.m_flagFirstStrikeTutorial);
        TapThrough(c, 4, 7, 8);

        // The landing's result chain reports the landed fish to the guide.
        s.OnCallBackResult(FightingUI.CallGuideLanded, null);
        c.Fw.Host.Step();
        Assert.Equal(5, s.m_wTutorialPhase);
        // TapThrough does not fit step 5, because it expects the step to close after its last
        // text, while text 11 stays up with the reward.
        foreach (ushort text in new ushort[] { 9, 10 })
        {
            Assert.Equal(Text(text), Bubble(s));
            c.TapRightHalf();
        }
        Assert.Equal(Text(11), Bubble(s));
        Assert.True(c.Shown("TutorialEnd"));
        Assert.Equal("1000", s.m_pUILabelTutorialEndCoin!.Text);
        // The tap prompt is blank because a tap has no effect on this text.
        Assert.Equal("", s.m_pUILabelTouch!.Text);
        // A tap does not go past the closing text.
        c.TapRightHalf();
        Assert.Equal(5, s.m_wTutorialPhase);
        Assert.Equal(Text(11), Bubble(s));
    }

    /// <summary>
    /// Three catches on one profile: the first ends without the reward, so the walk comes again;
    /// the second takes it, which pays 1000 coins and stores the guide as finished; the third runs
    /// with no step at all.
    /// </summary>
    [Fact]
    public void A_new_player_walks_the_five_steps_on_every_catch_until_the_closing_reward_is_taken()
    {
        using var c = NewPlayer();
        var p = c.Fw.Profile;
        WalkOneCatch(c);

        // Not taking the reward: the result goes on to the next cast and the walk starts again.
        c.Screen.OnTutorial(false, 0);
        c.Screen.ResetFight();
        WalkOneCatch(c);

        // Read just before the button is tapped, so the 1000 coins measured are the reward's
        // alone.
        var coins = p.m_dwMoney;
        c.Fw.Host.Tap("Button_TutorialReward");
        c.Fw.Host.Step();
        Assert.Equal(coins + 1000, p.m_dwMoney);
        Assert.Equal(coins + 1000, p.LoadMoney());
        Assert.True(p.m_flagTutorial);
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("Tutorial", 0));
        Assert.False(c.Shown("TutorialEnd"));
        Assert.False(c.Shown("Tutorial"));

        // Never again: the next catch runs without the walk.
        c.Screen.ResetFight();
        c.Fw.Host.StepSeconds(2f);
        // Checked at rest, where step 1 would have opened, and again at the bite, by which time
        // step 2 would have.
        Assert.Equal(0, c.Screen.m_wTutorialPhase);
        c.PullReel();
        c.LetGo();
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseBite, 10 * 60);
        Assert.Equal(0, c.Screen.m_wTutorialPhase);
    }

    [Fact]
    public void The_first_catch_of_a_species_shows_its_two_texts_whether_or_not_the_guide_is_finished()
    {
        using var c = new CatchDriver();
        // Raising the callback directly reaches step 6 without having to catch a fish.
        c.Screen.OnCallBackResult(FightingUI.CallGuideFirstCatch, null);
        c.Fw.Host.Step();
        Assert.Equal(6, c.Screen.m_wTutorialPhase);
        TapThrough(c, 6, 15, 16);
    }

    [Fact]
    public void A_missed_bite_shows_text_12_and_a_tap_readies_the_next_cast()
    {
        using var c = new CatchDriver();
        // A pull and a release make the cast; nothing answers the bite after that, so the wait has
        // to cover the cast, the bite and its running out.
        c.PullReel();
        c.LetGo();
        c.Fw.Host.StepUntil(() => c.Screen.m_wTutorialPhase == FightingUI.GuideMissedBite, 20 * 60);
        Assert.Equal(Text(12), Bubble(c.Screen));
        c.TapRightHalf();
        Assert.Equal(0, c.Screen.m_wTutorialPhase);
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseReady, 4 * 60);
    }

    /// <summary>
    /// One gauge value near each end, so a loss at the top and a loss at the bottom must both lead
    /// to text 13.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 13)]
    [InlineData(0.05f, 13)]
    public void A_line_broken_by_tension_shows_text_13_and_a_tap_moves_on(float gauge, ushort text)
    {
        using var c = new CatchDriver();
        c.HookAFish();
        c.Screen.m_fTensionGauge = gauge;
        c.Fw.Host.StepUntil(() => c.Screen.m_wTutorialPhase == FightingUI.GuideLostFight, 5 * 60);
        Assert.Equal(Text(text), Bubble(c.Screen));
        c.TapRightHalf();
        Assert.Equal(0, c.Screen.m_wTutorialPhase);
    }

    [Fact]
    public void A_fight_lost_otherwise_than_by_tension_shows_text_14()
    {
        using var c = new CatchDriver();
        // This flag chooses the text: with it false the same lost-fight step shows 14 instead of
        // 13.
        c.Screen.m_flagTensionFail = false;
        c.Screen.OnCallBackResult(FightingUI.CallLostFightBubble, null);
        Assert.Equal(FightingUI.GuideLostFight, c.Screen.m_wTutorialPhase);
        Assert.Equal(Text(14), Bubble(c.Screen));
    }

    [Fact]
    public void Without_hooks_a_cast_shows_text_18_with_the_hook_offer_and_taps_do_nothing()
    {
        using var c = new CatchDriver(profile: p =>
        {
            p.m_wNeedle = 0;
            p.SaveNeedle();
        });
        // Zero is set again on the running profile, so the cast finds no hooks whatever the
        // screen's start did to the count.
        c.Fw.Profile.m_wNeedle = 0;
        c.PullReel();
        Assert.Equal(FightingUI.GuideNoHooks, c.Screen.m_wTutorialPhase);
        Assert.Equal(Text(18), Bubble(c.Screen));
        Assert.True(c.Shown("HookAds"));
        Assert.Equal(SharedText.Ui(c.Fw.Profile, 11), c.Screen.WidgetPart<UILabel>("HookShop_Label")!.Text);
        c.LetGo();
        c.TapRightHalf();
        Assert.Equal(FightingUI.GuideNoHooks, c.Screen.m_wTutorialPhase);
    }

    [Fact]
    public void The_challenge_and_the_retry_show_their_texts()
    {
        using var c = new CatchDriver();
        // OnTutorial is given a text id but no step, so the phase has to be set first. The closing
        // tap acts by that step: after phase 11 it also sets the retry flag.
        c.Screen.m_wTutorialPhase = FightingUI.GuideChallengeEnd;
        c.Screen.OnTutorial(true, 19);
        Assert.Equal(Text(19), Bubble(c.Screen));
        c.Fw.Profile.m_wChallengeCount = 2;
        c.TapRightHalf();
        Assert.Equal(0, c.Screen.m_wTutorialPhase);

        c.Screen.m_wTutorialPhase = 11;
        c.Screen.OnTutorial(true, 20);
        Assert.Equal(Text(20), Bubble(c.Screen));
        c.TapRightHalf();
        Assert.True(c.Fw.Profile.m_flagRetry);
        Assert.Equal(0, c.Screen.m_wTutorialPhase);
    }

    [Fact]
    public void A_level_up_shows_its_panel_while_the_game_runs_and_its_fanfare_repeats_until_the_reward()
    {
        using var c = new CatchDriver();
        var p = c.Fw.Profile;
        p.m_flagLevelUp = true;
        // ResetFight is what turns the level-up flag into the panel, so the flag must be set
        // before it.
        c.Screen.ResetFight();
        Assert.Equal(FightingUI.GuideLevelUp, c.Screen.m_wTutorialPhase);
        Assert.True(c.Shown("LevelUp"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(p.GetLevelUpTemplate()!.m_dwMoney.ToString(), c.Screen.m_pUILabelLevelUpCoin!.Text);
        Assert.Equal("", c.Screen.m_pUILabelTouch!.Text);
        // Time runs on at scale 1 here, so within 4.5 seconds the fanfare's callback must have
        // come at least twice.
        c.Fw.Host.StepSeconds(4.5f);
        Assert.True(c.Screen.ReceivedCallBacks.Count(id => id == FightingUI.CallFirework) >= 2);
        Assert.NotNull(Engine.Core.GameObject.Find(FightingUI.GuideFanfareName));
        c.Fw.Host.Back();
        c.Fw.Host.Step();
        Assert.False(c.Shown("LevelUp"));
        Assert.Equal(0, c.Screen.m_wTutorialPhase);
        // The fanfare's object must go with the panel, or it would outlast the reward.
        Assert.Null(Engine.Core.GameObject.Find(FightingUI.GuideFanfareName));
    }

    [Fact]
    public void The_smelting_arrow_shows_with_its_text_and_no_tap_prompt()
    {
        // The gear and the flag are saved before the screen starts, because the arrow and its text
        // must be up with no further call.
        using var c = new CatchDriver(profile: p =>
        {
            (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine) = (1001, 2001, 3001, 4001);
            p.SaveRod();
            p.SaveReel();
            p.SaveLure();
            p.SaveLine();
            p.m_flagSmelting = 2;
            p.SaveFlagSmelting();
        });
        Assert.Equal(Text(23), Bubble(c.Screen));
        Assert.True(c.Shown("Smelting_Tutorial"));
        Assert.Equal("", c.Screen.m_pUILabelTouch!.Text);
    }

    /// <summary>
    /// Quests 4 and 60 are passed over to 5 and 61, while 5 stays where it is, so an ordinary quest
    /// is not skipped.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(60, 61)]
    public void The_quest_label_passes_over_the_stepping_quests(ushort quest, ushort shown)
    {
        using var c = new CatchDriver(profile: p =>
        {
            p.m_QuestID = quest;
            p.SaveQuest();
        });
        // Starting the screen may already have moved the quest on, say from 4 to 5; setting it
        // again makes the call below do the passing over.
        c.Fw.Profile.m_QuestID = quest;
        c.Screen.SetQuestLabel();
        Assert.Equal(shown, c.Fw.Profile.m_QuestID);
    }

    [Fact]
    public void The_quest_label_reads_the_name_and_progress_in_white_then_yellow_once_done()
    {
        using var c = new CatchDriver();
        var p = c.Fw.Profile;
        var quest = GlobalData.g_QuestTemplateMgr.GetTemplate(5)!;
        p.m_QuestID = 5;
        p.m_QuestCount = 3;
        p.m_finishQuest = false;
        c.Screen.SetQuestLabel();
        var label = c.Screen.WidgetPart<UILabel>("Quest_UIText")!;
        Assert.Equal(LanguageColumns.Pick(quest.szName, 1) + " (3/" + quest.Count + ")", label.Text);
        Assert.Equal(Engine.Mathematics.Color.White, label.Color);

        p.m_finishQuest = true;
        c.Screen.SetQuestLabel();
        Assert.Equal(FightingUI.QuestDoneColor, label.Color);
        // The channels are compared as well, so a changed constant fails here even though the
        // label still follows it.
        Assert.Equal(new Engine.Mathematics.Color(1f, 0.92f, 0.016f, 1f), label.Color);
        // With no quest the text is empty, whatever the count.
        Assert.Equal("", FightingUI.QuestLabelText(null, 3, 1));
    }

    [Fact]
    public void A_quest_counted_on_the_fishing_screen_refreshes_its_label()
    {
        using var c = new CatchDriver();
        var p = c.Fw.Profile;
        var quest = GlobalData.g_QuestTemplateMgr.GetTemplate(5)!;
        p.m_QuestID = 5;
        p.m_QuestCount = 0;
        p.m_finishQuest = false;
        p.m_szSceneName = SceneNames.Fishing;
        // The quest's own Type and Rairity are passed so that the event counts towards it.
        // SetQuestLabel is not called here, so "(1/" in the label shows that counting refreshed
        // it.
        GlobalData.QuestCountUp(quest.Type, quest.Rairity);
        Assert.Equal(1, p.m_QuestCount);
        Assert.EndsWith("(1/" + quest.Count + ")", c.Screen.WidgetPart<UILabel>("Quest_UIText")!.Text);
    }
}
