/*
 * Tests the FishObject component from both sides: what it takes from a loaded model or a fish
 * record, and what it passes on from its HookedFish to widgets. Hook puts the component on a real
 * model, the scale test uses a bare object, and the widget test uses the fish the check screen has
 * hooked. The leap test works on the rules alone through RuleFish, stepping them without the host.
 * The fight host is created first in each test, as it loads the tables and the profile.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Game.Core;
using Game.World.Fish;

namespace Game.Tests.World.Fight;

/// <summary>The component on the fish's model: its clips, its scale and what it shows of the rules.</summary>
public sealed class FishObjectTests
{
    [Theory]
    [InlineData("F0010A", "f_whale_jump", 2.2f)]
    [InlineData("F001N01A", "f_fightingjump", 1.5f)]
    public void The_model_gets_its_six_clips_and_a_whale_its_own_leap(string model, string leapClip, float leapLength)
    {
        using var fight = new FightTestHost();
        var fish = Hook(model);
        var animation = fish.GetComponent<Animation>()!;
        foreach (var name in new[] { "f_idle", "f_jump", "f_struggle", "f_swim", "f_fightingjump", "f_landingjump" })
            Assert.NotNull(animation[name]);
        // The whale's leap is stored under the common name f_fightingjump, so callers play the
        // same name for both models; only the clip behind it and the leap length differ.
        Assert.Equal(leapClip, animation["f_fightingjump"]!.Clip.Name);
        Assert.Equal(leapLength, fish.m_pFish.m_fLeapLength, 3);
        Assert.NotNull(fish.GetMouthDummy());
        Assert.Equal(model == "F0010A", fish.IsWhale);
    }

    [Theory]
    [InlineData(10000f, 1f)]
    [InlineData(4000f, 0.7f)]
    [InlineData(300001f, 0.5f)]
    public void The_model_is_scaled_by_the_fish_length(float length, float scale)
    {
        using var fight = new FightTestHost();
        var fish = new GameObject("Fish").AddComponent<FishObject>();
        // A starting scale other than 1 shows that the record's scale replaces the old one:
        // multiplied, a length of 10000 would give 0.5 and not 1.
        fish.Transform.LocalScale = new Vector3(0.5f);
        // Works on a copy, so the changed length does not reach the shared template table.
        var record = GlobalData.g_FishTemplateMgr.GetTemplate(1)!.Copy();
        record.m_fLength = length;
        fish.SetFishTemplate(record);
        Assert.Equal(new Vector3(scale), fish.Transform.LocalScale);
    }

    [Fact]
    public void The_fish_keeps_its_direction_through_a_leap_and_stays_within_its_sideways_bounds()
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight).InFight(30f);
        var fish = rule.Fish;
        // Holds the attack timer far from a tick, so no damage mixes into the movement under test.
        fish.m_fAttackTime = float.MinValue;
        // Makes a change of direction due at once, in the same step as the leap; afterwards the
        // time must have been drawn anew, between 1 and 4.
        fish.m_fFishDirTime = 0f;
        fish.FishEventJump();
        rule.Step(1f / 60f);
        Assert.Equal(0.02f, fish.m_fFishSpeed);
        Assert.InRange(fish.m_fFishDirTime, 1f, 4f);

        // Ends the leap and puts the next turn out of reach, then places the fish well outside its
        // bounds so that the step has to pull it back.
        fish.m_fLeapTime = 0f;
        fish.m_fFishDirTimer = 0f;
        fish.m_fFishDirTime = 1e6f;
        fish.m_vFishPos = fish.m_vFishPos with { X = 5f };
        rule.Step(1f / 60f);
        // Read after the step because the bound depends on the current depth: at the full
        // m_fMaxVFos it is 2 to the side, at half of it 1.
        var z = fish.m_vFishPos.Z;
        Assert.True(fish.m_vFishPos.X <= 2f * z / fish.m_fMaxVFos + 1e-4f, $"x {fish.m_vFishPos.X} at depth {z}");
    }

    [Fact]
    public void The_widgets_show_the_distance_in_the_profile_units_and_the_hp_from_white_to_red()
    {
        using var fight = new FightTestHost();
        var screen = fight.Screen;
        var label = new GameObject("Distance").AddComponent<Engine.UI.Widgets.UILabel>();
        var bar = new GameObject("HP").AddComponent<Engine.UI.Widgets.UISprite>();
        fight.FishObject.SetFishUI(label, null, bar, null, null, null);
        fight.Profile.m_flagUSAUnit = true;
        fight.Fish.m_nMaxHp = 1000;
        fight.Fish.m_nHp = 250;
        fight.BeginFight();
        fight.Host.StepUntil(() => fight.Fish.m_nStatus == HookedFish.StatusFight);
        // One more frame after the fight stage is reached lets the widgets take up its values
        // before they are read.
        fight.Host.Step();
        Assert.EndsWith("yd", label.Text);
        Assert.Equal(0.25f, bar.FillAmount, 2);
        // 250 of 1000 HP gives 0.25, used for green and blue while red stays at 1. Full HP would
        // thus be white and none pure red.
        Assert.Equal((1f, 0.25f, 0.25f), (bar.Color.R, MathF.Round(bar.Color.G, 2), MathF.Round(bar.Color.B, 2)));
        Assert.Same(screen, fight.Fish.m_pUI);
    }

    private static FishObject Hook(string model)
    {
        var instance = EngineObject.Instantiate(Resources.Load<GameObject>("Fish/" + model)!);
        // Named before the component is added, so anything it reads at that moment already sees
        // the model's name.
        instance.Name = model;
        return instance.AddComponent<FishObject>();
    }
}
