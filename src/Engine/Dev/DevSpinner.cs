using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Engine.Dev;

/// <summary>A square that circles on game time, so a glance shows that frames and time advance.</summary>
public sealed class DevSpinner : Behaviour
{
    public Rect Area { get; set; } = new(0.45f, 0.75f, 0.1f, 0.1f);
    public Color Color { get; set; } = new(0.95f, 0.75f, 0.2f);
    public float Radius { get; set; } = 0.05f;
    public float Speed { get; set; } = 2f;

    protected override void LateUpdate()
    {
        var angle = Time.GameTime * Speed;
        var size = 0.03f;
        var center = Area.Center + new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius;
        var rect = ViewportRect.ToScreen(new Rect(center.X - size / 2f, center.Y - size / 2f, size, size));
        Hosting.EngineRuntime.Current.Draw.FillRect(rect, Color, 50);
    }
}
