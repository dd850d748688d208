/*
 * Checks that a canvas placed in the world is drawn and tapped at the spot where the camera
 * projects it. CanvasScene builds a camera, a canvas and one button in the running host; a step
 * then lays out and draws them, and the tests compare the drawn rectangle, the camera's projection
 * and the tap results. The host must be started before the scene is built and stepped before
 * anything is measured.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

public sealed class CanvasTests
{
    // A world canvas 2 units ahead of a turned camera, one unit wide per 100 canvas units, with one button.
    private static (UIRoot Root, GameObject Button, Camera Camera) CanvasScene()
    {
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, -3f);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0f);
        var holder = new GameObject("Sign");
        var root = holder.AddComponent<UIRoot>();
        holder.AddComponent<UICanvas>().Size = new Vector2(400f, 300f);
        // Placed in the camera's own space, 0.3 to the side and 2 ahead, so the canvas stays in
        // view whatever the camera's position and turn.
        holder.Transform.Position = camera.Transform.TransformPoint(new Vector3(0.3f, 0f, 2f));
        holder.Transform.Rotation = camera.Transform.Rotation;
        holder.Transform.LocalScale = new Vector3(0.01f);
        var button = new GameObject("SignButton");
        button.Transform.SetParent(holder.Transform, false);
        // In canvas units: at a scale of 0.01 this is 0.5 and -0.4 world units from the canvas
        // centre, so a mapping that ignores the offset or the scale is noticed.
        button.Transform.LocalPosition = new Vector3(50f, -40f, 0f);
        button.AddComponent<UISprite>().SetDimensions(120f, 60f);
        button.AddComponent<UITapArea>();
        return (root, button, camera);
    }

    [Fact]
    public void A_widget_on_a_world_canvas_is_drawn_and_tapped_where_the_camera_sees_it()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, button, camera) = CanvasScene();
        var tapped = new List<string>();
        root.WidgetTapped += widget => tapped.Add(widget.Name);
        host.Step();

        var seen = camera.WorldToScreenPoint(button.Transform.Position);
        var drawn = root.ScreenRectOf(button.Transform, button.GetComponent<UISprite>()!.LocalRect);
        // Two independent paths, the camera's projection and the canvas's own rectangle, must
        // agree to within half a pixel.
        Assert.Equal(seen.X, drawn.Center.X, 0.5f);
        Assert.Equal(seen.Y, drawn.Center.Y, 0.5f);

        host.PointerDown(new Vector2(seen.X, seen.Y));
        // Press and release get a step each, so that the frame loop sees both.
        host.Step();
        host.PointerUp(new Vector2(seen.X, seen.Y));
        host.Step();
        // A full width from the centre is half a width beyond the button's edge, so this second
        // press and release must add no tap.
        host.PointerDown(drawn.Center + new Vector2(drawn.Width, 0f));
        host.Step();
        host.PointerUp(drawn.Center + new Vector2(drawn.Width, 0f));
        host.Step();

        Assert.Equal(["SignButton"], tapped);
    }

    [Fact]
    public void A_canvas_behind_its_camera_draws_nothing_and_cannot_be_tapped()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, button, camera) = CanvasScene();
        // The same distance as before but behind the camera, where a plain projection could still
        // yield mirrored screen points.
        root.Transform.Position = camera.Transform.TransformPoint(new Vector3(0f, 0f, -2f));
        host.Step();

        Assert.False(root.TryGetWorldToScreen(out _, out _));
        Assert.False(button.GetComponent<UISprite>()!.WasDrawn);
        Assert.False(button.GetComponent<UITapArea>()!.HitTest(new Vector2(640f, 380f)));
    }
}
