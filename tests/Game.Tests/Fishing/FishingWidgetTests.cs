using Engine.Core;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen's scene against the names its parts look widgets up by, and what starts hidden.</summary>
public sealed class FishingWidgetTests
{
    private static FrameworkTestHost Open()
    {
        var fw = new FrameworkTestHost();
        fw.Profile.Init();
        // Without the opening flight the first frame shows nothing beyond the ready state.
        fw.Profile.m_flagFightingCameraAni = false;
        fw.Start(SceneNames.Fishing);
        fw.Host.Step();
        return fw;
    }

    [Fact]
    public void The_scene_holds_every_widget_of_the_screen_exactly_once()
    {
        using var fw = Open();
        fw.Host.ExpectEachNameOnce(FightingWidgets.Names);
    }

    [Fact]
    public void The_lists_name_each_widget_once_and_hide_only_widgets_they_name()
    {
        Assert.Equal(FightingWidgets.Names.Length, FightingWidgets.Names.Distinct().Count());
        Assert.Empty(FightingWidgets.HiddenAtCreation.Except(FightingWidgets.Interface));
    }

    [Fact]
    public void What_the_screen_starts_without_is_hidden_and_its_waiting_tweens_are_off()
    {
        using var fw = Open();
        var screen = (FightingUI)GlobalData.GetUIBase!;
        foreach (var name in FightingWidgets.HiddenAtCreation.Except(["Sprite_Reel", "Quest_UILabel"]))
            Assert.False(screen.Widget(name)!.ActiveSelf, name + " should start hidden");
        Assert.False(screen.Widget("TensionUI")!.GetComponent<Engine.UI.Tweens.TweenPosition>()!.Enabled);
        Assert.True(screen.Widget("LeftGroup")!.GetComponent<Engine.UI.Tweens.TweenScale>()!.Enabled);
        Assert.True(screen.Widget("Button_Reel")!.ActiveInHierarchy);
    }

    /// <summary>The tension bar's two marks stand where the fight is lost: at the gauge's lower and upper bounds.</summary>
    [Fact]
    public void The_tension_bar_marks_the_edges_of_its_safe_band()
    {
        using var fw = Open();
        var screen = (FightingUI)GlobalData.GetUIBase!;
        var gauge = screen.Widget("TensionGauge")!;
        var width = gauge.GetComponent<Engine.UI.Widgets.UIWidget>()!.Width;
        var low = gauge.Transform.Find("TensionMark_Low")!.LocalPosition.X;
        var high = gauge.Transform.Find("TensionMark_High")!.LocalPosition.X;
        Assert.Equal(width * (TensionGauge.LowerBound - 0.5f), low, 1);
        Assert.Equal(width * (TensionGauge.UpperBound - 0.5f), high, 1);
    }

    /// <summary>The spot's name stands on its dark plate, a little wider than the name whatever its length.</summary>
    [Theory]
    [InlineData((ushort)1)]
    [InlineData((ushort)11)]
    public void The_spot_name_stands_on_a_plate_as_wide_as_the_name(ushort map)
    {
        using var fw = Open();
        var screen = (FightingUI)GlobalData.GetUIBase!;
        screen.ShowMapName(map);
        var label = screen.Widget("Label_MapName")!.GetComponent<Engine.UI.Widgets.UILabel>()!;
        var plate = label.GetComponentInChildren<Engine.UI.Widgets.UISprite>()!;
        Assert.False(string.IsNullOrEmpty(label.Text));
        Assert.InRange(plate.Width - label.PrintedSize.X, 40f, 100f);
    }
}
