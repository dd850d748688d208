using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Dev;

/// <summary>A plain coloured rectangle with an optional caption, placed in fractions of the screen. For engine
/// check scenes and tools, before a screen has real widgets.</summary>
public sealed class DevPanel : Behaviour
{
    public Rect Area { get; set; } = new(0.1f, 0.1f, 0.8f, 0.8f);
    public Color Color { get; set; } = new(0.2f, 0.3f, 0.4f);
    public string Caption { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Color TextColor { get; set; } = Color.White;
    public int Order { get; set; }

    protected override void LateUpdate()
    {
        var rect = ViewportRect.ToScreen(Area);
        var draw = Hosting.EngineRuntime.Current.Draw;
        draw.FillRect(rect, Color, Order);
        if (Caption.Length > 0) draw.Text(rect, Caption, FontSize * Screen.Height / 720f, TextColor, Order + 1);
    }
}
