namespace Game.Tests.Fishing;

/// <summary>The fight's row of running buffs: its own widget, apart from the special buff's holder.</summary>
public sealed class FightBuffRowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fight_shows_the_buff_row_and_leaves_the_special_buff_holder_hidden_without_a_special_buff(bool lureEffect)
    {
        using var c = new CatchDriver(profile: p =>
        {
            p.m_wLureEffect = lureEffect;
            p.SaveLureEffect();
        });
        c.HookAFish();
        c.Fw.Host.Step(30);

        Assert.True(c.Shown("Sprite_Buff"));
        Assert.Equal(lureEffect, c.Shown("e_AD_buff"));
        Assert.False(c.Shown("Buff_icon"));
        Assert.Null(c.Screen.m_BuffIconCoolTime);
    }
}
