/*
 * Checks two small components: one that removes its object when the particle system on it has died
 * out, and one that sets a widget's width from its height and the shape of the screen.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Widgets;
using Game.Framework;
using Game.Framework.UI;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

public sealed class SmallComponentTests
{
    [Fact]
    public void A_touch_effect_removes_its_object_once_its_particles_have_died()
    {
        using var core = new CoreTestHost(frameTime: 0.05f);
        var holder = new GameObject("TouchEffect");
        var particles = holder.AddComponent<ParticleSystem>();
        particles.Loop = false;
        particles.Duration = 0.2f;
        particles.StartLifetime = 0.2f;
        holder.AddComponent<QDTouchEffect>();

        // Three frames make 0.15 seconds, still inside the emission time of 0.2. Twenty more reach
        // 1.15, well past the 0.4 at which the last particle can be gone.
        core.Host.Step(3);
        Assert.True(holder.IsAlive);
        core.Host.Step(20);

        Assert.False(holder.IsAlive);
    }

    /// <summary>
    /// The width is the height times the screen's aspect, as a whole number: 300 * 1280 / 760 is
    /// 505.26 and gives 505.
    /// </summary>
    [Theory]
    [InlineData(1280, 760, 300f, 505f)]
    [InlineData(1920, 1080, 300f, 533f)]
    [InlineData(1024, 768, 301f, 401f)]
    public void A_fit_screen_widget_takes_the_screens_shape_at_its_height(int width, int height, float widgetHeight, float expected)
    {
        using var core = new CoreTestHost(width: width, height: height);
        var holder = new GameObject("Fit");
        // The height must be set before the fitting component starts, as the width is worked out
        // from it.
        holder.SetActive(false);
        var widget = holder.AddComponent<UISprite>();
        widget.Height = widgetHeight;
        holder.AddComponent<WidgetFitScreen>();

        holder.SetActive(true);

        Assert.Equal(expected, widget.Width);
        Assert.Equal(widgetHeight, widget.Height);
    }
}
