using System.Numerics;
using Engine.Core;
using Engine.UI.Widgets;

namespace Game.Screens.Economy.Aqua.Scenery;

/// <summary>An interface effect that drifts up, fades out and removes itself (the bubble and the coin drop of a tap in the tank).</summary>
public sealed class AquaFloatAway : Behaviour
{
    public float Seconds { get; set; } = 1.2f;
    public float Rise { get; set; } = 60f;
    public float FadeFrom { get; set; } = 0.6f;

    private float _age;
    private readonly List<(UIWidget Widget, float Alpha)> _widgets = new();

    protected override void Start()
    {
        foreach (var widget in GameObject.GetComponentsInChildren<UIWidget>(true)) _widgets.Add((widget, widget.Alpha));
    }

    protected override void Update()
    {
        var dt = Engine.Timing.Time.DeltaTime;
        _age += dt;
        if (Rise != 0f) Transform.LocalPosition += new Vector3(0f, Rise * dt / Seconds, 0f);
        var t = _age / Seconds;
        var fade = t <= FadeFrom ? 1f : Math.Clamp(1f - (t - FadeFrom) / (1f - FadeFrom), 0f, 1f);
        foreach (var (widget, alpha) in _widgets) widget.Alpha = alpha * fade;
        if (_age >= Seconds) Destroy(GameObject);
    }
}
