using System.Numerics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class FrameRateDisplayTests
{
    [Fact]
    public void A_scene_with_the_switch_on_shows_the_frame_rate_in_red_with_two_decimals_twice_a_second()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby", [], main => main.m_flagFps = true);
        fw.Start("Lobby");
        fw.Host.Step();

        var display = fw.Host.Find(GlobalData.DisplayFPSName)!;
        Assert.Same(fw.Screen.m_pUICamera!.Transform, display.Transform.Parent);
        var label = fw.Host.Find(RSFPS.LabelName)!.GetComponent<UILabel>()!;
        Assert.Same(display.Transform, label.Transform.Parent);
        Assert.Equal(Engine.Mathematics.Color.Red, label.Color);
        // Half the design height a unit: (-1, 0.5) of the interface is (-380, 190).
        Assert.Equal(new Vector3(-380f, 190f, 0f), label.Transform.LocalPosition);
        Assert.Equal("", label.Text);

        fw.Host.StepSeconds(0.5f);
        // 1/64 s frames at time scale 1.
        Assert.Equal("[FF0000]FPS:64.00[-]", label.Text);
        // The text is written once per half second: cleared after each frame, it comes back twice in a second.
        var writes = 0;
        for (var i = 0; i < 64; i++)
        {
            label.Text = "";
            fw.Host.Step();
            if (label.Text.Length > 0) writes++;
        }
        Assert.Equal(2, writes);
    }

    [Fact]
    public void Without_the_switch_there_is_no_display()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby");
        fw.Start("Lobby");
        fw.Host.Step(2);
        Assert.Null(fw.Host.Find(GlobalData.DisplayFPSName));
    }
}
