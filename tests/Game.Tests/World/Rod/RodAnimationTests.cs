/*
 * Checks which clip the rod plays and when long reeling makes it shake, as a fight begins, the
 * reel is held or let go, and the rod goes idle. Each test builds its own RodTestHost, enters the
 * fight with ChangeAnimation(2), holds or releases with SetTug, and lets game time pass through
 * the host's steps before reading the state of the RodObject. The shake also depends on the
 * screen's m_nPhase, so the tests that expect one set it before the fight starts.
 */
using Game.World.Rod;

namespace Game.Tests.World.Rod;

public sealed class RodAnimationTests
{
    [Fact]
    public void The_rod_starts_idle_with_the_reel_still()
    {
        using var rod = new RodTestHost();
        var idle = rod.Rod.m_pAnimation!["d_idle"]!;
        Assert.True(rod.Rod.m_pAnimation.IsPlaying("d_idle"));
        Assert.Equal(0.2f, idle.Speed);
        Assert.False(rod.Rod.m_pReelAnimation!.IsPlaying());
    }

    [Theory]
    [InlineData(3, 1.75f, true)]    // reeling 1.7 s in the tension fight shakes the rod
    [InlineData(3, 1.6f, false)]    // let go before 1.7 s: no shake
    [InlineData(2, 3f, false)]      // outside the tension fight: no shake however long
    public void Long_reeling_in_the_tension_fight_shakes_the_rod(int phase, float reelSeconds, bool shakes)
    {
        using var rod = new RodTestHost();
        rod.Screen.m_nPhase = phase;
        rod.Rod.ChangeAnimation(2);
        rod.Rod.SetTug(true);
        Assert.True(rod.Rod.m_pReelAnimation!.IsPlaying());
        rod.Host.StepSeconds(reelSeconds);

        Assert.Equal(shakes, rod.Rod.IsRodShake());
        // The shake shows both as a flag and as animation number 5, and the two must agree in each
        // row.
        Assert.Equal(shakes, rod.Rod.m_nAniNum == 5);
    }

    [Fact]
    public void Letting_go_re_arms_the_shake()
    {
        using var rod = new RodTestHost();
        rod.Screen.m_nPhase = 3;
        rod.Rod.ChangeAnimation(2);
        rod.Rod.SetTug(true);
        rod.Host.StepSeconds(1.2f);
        rod.Rod.SetTug(false);
        Assert.False(rod.Rod.m_pReelAnimation!.IsPlaying());
        rod.Rod.SetTug(true);
        // The two holds add up to 2.4 s, past the 1.7 s limit, yet no shake comes, because letting
        // go starts the count again. The further 0.6 s brings the second hold alone to 1.8 s.
        rod.Host.StepSeconds(1.2f);
        Assert.False(rod.Rod.IsRodShake());
        rod.Host.StepSeconds(0.6f);
        Assert.True(rod.Rod.IsRodShake());
    }

    [Fact]
    public void A_release_right_after_the_bite_straightens_the_rod_from_the_end_of_the_pull()
    {
        using var rod = new RodTestHost();
        rod.Rod.ChangeAnimation(2);
        Assert.True(rod.Rod.m_pAnimation!.IsPlaying("d_bite"));
        Assert.Equal(0.7f, rod.Rod.m_pAnimation["d_bite"]!.Speed);
        rod.Host.Step();

        // Let go one frame into the bite, the pull is set to its full length and run at speed -1,
        // so the rod straightens from the end of the pull instead of jumping to rest.
        rod.Rod.SetTug(false);
        var pull = rod.Rod.m_pAnimation["d_bite_tug"]!;
        Assert.True(pull.Enabled);
        Assert.Equal(-1f, pull.Speed);
        Assert.Equal(pull.Length, pull.Time);
    }

    [Fact]
    public void A_release_mid_pull_goes_back_from_there_and_the_held_tug_does_not_follow()
    {
        using var rod = new RodTestHost();
        rod.Rod.ChangeAnimation(2);
        rod.Rod.SetTug(true);
        rod.Host.StepSeconds(0.3f);
        var pull = rod.Rod.m_pAnimation!["d_bite_tug"]!;
        var reached = pull.Time;
        Assert.InRange(reached, 0.2f, 0.35f);

        rod.Rod.SetTug(false);
        Assert.Equal(reached, pull.Time);
        Assert.Equal(-1f, pull.Speed);
        // Held for 1 s, the rod would have gone on to d_tug, as the next test shows; its absence
        // here means the release also dropped that follow-up.
        rod.Host.StepSeconds(1f);
        Assert.False(rod.Rod.m_pAnimation.IsPlaying("d_tug"));
    }

    [Fact]
    public void Reeling_after_the_pull_holds_the_rod_bent()
    {
        using var rod = new RodTestHost();
        rod.Rod.ChangeAnimation(2);
        rod.Rod.SetTug(true);
        rod.Host.StepSeconds(1f);
        Assert.True(rod.Rod.m_pAnimation!.IsPlaying("d_tug"));
        Assert.False(rod.Rod.m_pAnimation.IsPlaying("d_bite_tug"));
    }

    [Fact]
    public void Going_idle_ends_the_fight()
    {
        using var rod = new RodTestHost();
        rod.Rod.ChangeAnimation(2);
        Assert.True(rod.Rod.m_flagFight);
        rod.Rod.ChangeAnimation(0);
        Assert.False(rod.Rod.m_flagFight);
        Assert.True(rod.Rod.m_pAnimation!.IsPlaying("d_idle"));
        // Number 9 is stored but brings no clip of its own, so d_idle goes on playing.
        rod.Rod.ChangeAnimation(9);
        Assert.Equal(9, rod.Rod.m_nAniNum);
        Assert.True(rod.Rod.m_pAnimation.IsPlaying("d_idle"));
    }
}
