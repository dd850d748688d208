/*
 * Draws a rectangle in each LateUpdate and takes its input through the pointer callbacks it
 * overrides. Hit testing, the centre and the drawing each convert Area afresh, so they stay in
 * step when Area or the screen size changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Platform;

namespace Engine.Dev;

/// <summary>A tappable rectangle that loads a scene when tapped; for engine check scenes and tools.</summary>
public sealed class DevButton : PointerTarget
{
    private bool _held;

    public Rect Area { get; set; } = new(0.4f, 0.4f, 0.2f, 0.1f);
    public string Caption { get; set; } = "";
    public string TargetScene { get; set; } = "";
    public Color Color { get; set; } = new(0.15f, 0.55f, 0.85f);
    public int Order { get; set; } = 10;

    public int TapCount { get; private set; }

    public override int HitDepth => Order;

    public override Vector2 ScreenCenter => ViewportRect.ToScreen(Area).Center;

    public override bool HitTest(Vector2 screenPoint) => ViewportRect.ToScreen(Area).Contains(screenPoint);

    protected override void OnPointerDown() => _held = true;

    protected override void OnPointerUp() => _held = false;

    protected override void OnPointerClick()
    {
        TapCount++;
        if (TargetScene.Length > 0) SceneManager.LoadScene(TargetScene);
    }

    protected override void LateUpdate()
    {
        var rect = ViewportRect.ToScreen(Area);
        var draw = Hosting.EngineRuntime.Current.Draw;
        // While held, the fill is darkened by 0.7 and then given Color's own alpha, so a press
        // leaves the opacity as it was.
        draw.FillRect(rect, _held ? (Color * 0.7f).WithAlpha(Color.A) : Color, Order);
        // Text size follows screen height: 26 at 720, 39 at 1080.
        if (Caption.Length > 0) draw.Text(rect, Caption, 26f * Screen.Height / 720f, Mathematics.Color.White, Order + 1);
    }
}
