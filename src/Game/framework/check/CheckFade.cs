/*
 * Builds a black fade at start, steps it each frame while its alpha is below HoldAlpha, and draws
 * it in LateUpdate.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Framework.Check;

/// <summary>Check scenes: runs an out-fade over a design rectangle and holds it at one alpha.</summary>
public sealed class CheckFade : Behaviour
{
    private FadeInOut? _fade;

    public float HoldAlpha { get; set; } = 0.5f;
    public float Speed { get; set; } = 0.02f;
    public float Width { get; set; } = 1280f;
    public float Height { get; set; } = 760f;

    public FadeInOut? Fade => _fade;

    protected override void Start()
    {
        var black = new Texture2D("FadeBlack", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        _fade = new FadeInOut(black);
        _fade.SetSize(Width, Height);
        _fade.SetColor(Color.Black);
        _fade.OnInit((byte)FadeType.OUT);
    }

    protected override void Update()
    {
        // The step is capped at the remaining gap: with alpha 0.49 and HoldAlpha 0.5 it is 0.01,
        // not the 0.02 of Speed, so the requested step does not pass the hold value.
        if (_fade is { } fade && fade.m_fAlpha < HoldAlpha) fade.OnFade(MathF.Min(Speed, HoldAlpha - fade.m_fAlpha));
    }

    protected override void LateUpdate() => _fade?.OnDraw();
}
