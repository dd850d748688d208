using Game.Core;
using Game.Framework;

namespace Game.Tests.Fishing;

/// <summary>Coming back to the fishing screen from a page its pause menu led to.</summary>
public sealed class MenuReturnTests
{
    // The fish book button marks the menu as open; the book's back key used to bring the player back to a screen
    // with no menu in front that still counted as in the menu, where the reel never cast again.
    [Fact]
    public void Back_from_the_fish_book_of_the_pause_menu_the_reel_casts_again()
    {
        using var c = new CatchDriver();
        var host = c.Fw.Host;
        host.Tap("Pause_btn");
        host.Tap("FishBookBtn");
        host.StepSeconds(0.5f);
        Assert.Equal(SceneNames.FishBook, host.ActiveSceneName);

        host.Back();
        host.StepSeconds(1f);
        Assert.Equal(SceneNames.Fishing, host.ActiveSceneName);
        Assert.False(GlobalData.g_IsOnMenu);
        Assert.False(c.Screen.MenuShown);

        var reel = host.FindTapTarget("Button_Reel").ScreenCenter;
        host.PointerDown(reel);
        host.Step();
        host.PointerDown(reel - new System.Numerics.Vector2(0f, 300f));
        host.Step(2);
        var pin = c.Screen.m_fCastingPinRot;
        host.StepSeconds(0.3f);
        Assert.NotEqual(pin, c.Screen.m_fCastingPinRot);
    }
}
