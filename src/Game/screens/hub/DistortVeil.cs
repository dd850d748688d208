using Engine.Core;
using Engine.Rendering;
using Engine.UI.Widgets;

namespace Game.Screens.Hub;

/// <summary>
/// The distortion over the start-up background: its material carries the parameter "_Timer", which the start-up
/// screen raises from 0.06 to 0.8; the glow on this object swells and fades with it, like a ripple of light
/// spreading behind the logo.
/// </summary>
public sealed class DistortVeil : Behaviour
{
    public const string TimerParameter = "_Timer";

    /// <summary>The strongest alpha of the glow, reached halfway through the effect.</summary>
    public float PeakAlpha { get; set; } = 0.7f;

    /// <summary>How much the glow grows over the effect.</summary>
    public float Growth { get; set; } = 2.2f;

    public Material Material { get; } = new(Shader.Find("Unlit/Transparent")) { Name = "Distort" };

    private UIWidget? _widget;

    protected override void Awake()
    {
        _widget = GetComponent<UIWidget>();
        Apply(0f);
    }

    protected override void Update() => Apply(Material.GetFloat(TimerParameter));

    private void Apply(float timer)
    {
        if (_widget == null) return;
        var t = Math.Clamp((timer - LogoUI.DistortStart) / (LogoUI.DistortEnd - LogoUI.DistortStart), 0f, 1f);
        _widget.Alpha = timer <= 0f ? 0f : PeakAlpha * MathF.Sin(MathF.PI * t);
        var scale = 1f + Growth * t;
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }
}
