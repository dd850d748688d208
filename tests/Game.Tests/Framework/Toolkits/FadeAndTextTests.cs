/*
 * Checks two timed screen helpers: a full-screen fade whose alpha moves by a given speed per call,
 * and a label text that is typed out character by character. The fade tests either call the fade
 * directly in a loop and collect the alphas it returns, or let a small behaviour run it inside the
 * frame loop to see what is drawn. The typing text is driven by hand with a chosen elapsed time.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Widgets;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

public sealed class FadeAndTextTests
{
    /// <summary>Runs a fade once a frame and draws it late, as a scene's fade object would.</summary>
    public sealed class FadeRunner : Behaviour
    {
        public FadeInOut? Fade;
        public float Speed = 0.05f;
        public readonly List<float> Alphas = new();

        protected override void Update()
        {
            // Recording stops with the fade, so the last entry stays the alpha of its final step.
            if (Fade is { } fade && !fade.IsEnd()) Alphas.Add(fade.OnFade(Speed));
        }

        /// <summary>
        /// Drawing is requested even after the end, which leaves it to the fade itself to draw
        /// nothing then.
        /// </summary>
        protected override void LateUpdate() => Fade?.OnDraw();
    }

    /// <summary>
    /// Collects the alpha of each step until the fade ends. The step limit turns a fade that never
    /// ends into a failed assertion instead of an endless loop.
    /// </summary>
    private static List<float> Run(FadeType type, float speed, int maxSteps = 200)
    {
        using var core = new CoreTestHost();
        var fade = new FadeInOut(new Texture2D("Black", 2, 2));
        fade.OnInit((byte)type);
        var alphas = new List<float>();
        for (var i = 0; i < maxSteps && !fade.IsEnd(); i++) alphas.Add(fade.OnFade(speed));
        Assert.True(fade.IsEnd());
        return alphas;
    }

    [Fact]
    public void An_in_fade_falls_from_full_and_ends_at_the_first_step_that_finds_it_at_a_tenth()
    {
        var alphas = Run(FadeType.IN, 0.05f);
        Assert.Equal(0.95f, alphas[0], 4);
        Assert.Equal(0.1f, alphas[^1], 3);
        // From 1, eighteen steps of 0.05 reach 0.1. The nineteenth finds the limit reached and
        // ends without moving, so the last two alphas are equal.
        Assert.Equal(19, alphas.Count);
        Assert.Equal(alphas[^2], alphas[^1], 4);
    }

    [Theory]
    [InlineData(FadeType.OUT, 1.1f, null)]
    [InlineData(FadeType.INOUT, 1.0f, 0.0f)]
    [InlineData(FadeType.OUTIN, 0.1f, 1.25f)]
    public void Two_way_fades_turn_at_their_limit_and_end_at_the_other(FadeType type, float end, float? turn)
    {
        var alphas = Run(type, 0.05f);
        // A fade may pass its limit by part of a step, and a step is up to 0.075 here, so the end
        // is compared with a tolerance of 0.08.
        Assert.InRange(MathF.Abs(alphas[^1] - end), 0f, 0.08f);
        if (turn is { } limit)
            Assert.InRange(type == FadeType.OUTIN ? alphas.Max() : alphas.Min(), limit - 0.05f, limit + 0.06f);
        if (type == FadeType.OUTIN)
        {
            // After the turn it falls one and a half times as fast.
            var top = alphas.IndexOf(alphas.Max());
            // The difference is taken one step after the peak, clear of the turn itself: 0.05
            // times 1.5 is 0.075.
            Assert.Equal(-0.075f, alphas[top + 2] - alphas[top + 1], 3);
        }
    }

    [Fact]
    public void The_fade_is_drawn_over_the_whole_screen_at_its_alpha_in_front_and_not_after_its_end()
    {
        using var core = new CoreTestHost();
        var runner = new GameObject("Fade").AddComponent<FadeRunner>();
        runner.Fade = new FadeInOut(new Texture2D("Black", 2, 2));
        runner.Fade.SetColor(Color.Black);
        runner.Fade.OnInit((byte)FadeType.IN);
        runner.Speed = 0.05f;

        // Ten frames at 0.05 bring the alpha from 1 to 0.5. The fade must be the last command of
        // the frame, which puts it in front of everything else.
        core.Host.Step(10);
        var drawn = core.Host.LastFrame.Last();
        Assert.Equal(DrawCommandKind.Texture, drawn.Kind);
        Assert.Equal(new Rect(0, 0, 1280, 760), drawn.Rect);
        Assert.Equal(runner.Alphas[^1], drawn.Color.A, 4);
        Assert.Equal(0.5f, runner.Alphas[^1], 3);

        // Nine more frames are enough to end the fade, so the last of these twenty are drawn
        // without it.
        core.Host.Step(20);
        Assert.True(runner.Fade.IsEnd());
        Assert.DoesNotContain(core.Host.LastFrame, c => c.Kind == DrawCommandKind.Texture);
    }

    [Fact]
    public void A_typing_text_shows_one_more_character_each_interval_then_starts_again()
    {
        using var core = new CoreTestHost();
        var holder = new GameObject("Typing");
        var label = holder.AddComponent<UILabel>();
        label.Text = "old";
        var typing = new TextDisplay(holder, "abc", 0.1f);
        Assert.Equal("", label.Text);

        var shown = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            // Slightly more than the interval, so rounding cannot hold a character back. The
            // surplus adds up to 0.01 over ten calls, too little to bring an extra one.
            typing.OnUpdate(0.101f);
            shown.Add(label.Text);
        }
        // After the whole text comes one empty interval, so three characters repeat every four
        // calls.
        Assert.Equal(["a", "ab", "abc", "", "a", "ab", "abc", "", "a", "ab"], shown);
    }
}
