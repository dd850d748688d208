/*
 * Checks two components that place a UI canvas relative to the main camera. ScreenSpaceCanvas puts
 * the canvas at a set distance so that it fills the view, but only once switched on.
 * WorldSpaceCanvas leaves the position alone, turns the canvas like the camera and scales it by
 * depth. The tests build a tagged camera and a canvas holder, step the host so the components run,
 * and then read the transforms.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

public sealed class CanvasPlacerTests
{
    /// <summary>
    /// The tests never hand this camera to a placer; its tag marks it as the main one.
    /// </summary>
    private static Camera MainCamera(Vector3 position, Quaternion rotation)
    {
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        return camera;
    }

    [Theory]
    [InlineData(1280, 760, 1f)]
    [InlineData(1920, 1080, 4f)]
    public void A_screen_space_canvas_covers_the_cameras_view_at_its_distance(int width, int height, float distance)
    {
        using var core = new CoreTestHost(width: width, height: height);
        var camera = MainCamera(new Vector3(3, 1, -2), Quaternion.CreateFromYawPitchRoll(0.4f, 0.1f, 0f));
        var holder = new GameObject("Canvas");
        var root = holder.AddComponent<UIRoot>();
        var placer = holder.AddComponent<ScreenSpaceCanvas>();
        // This flag switches the placement on; without it the canvas keeps its position and scale,
        // as the next test shows.
        placer._vr = true;
        placer.distance = distance;

        core.Host.Step(2);

        // Projecting the root's visible area back to the screen must give the whole window, within
        // a pixel, even with a moved and turned camera.
        var screen = root.ScreenRectOf(root.Transform, root.VisibleRect);
        Assert.Equal(0f, screen.X, 0.5f);
        Assert.Equal(0f, screen.Y, 0.5f);
        Assert.Equal(width, screen.Width, 1f);
        Assert.Equal(height, screen.Height, 1f);
        // The dot product with the forward axis measures depth only, so a sideways offset would
        // not count towards the distance.
        Assert.Equal(distance, Vector3.Dot(holder.Transform.Position - camera.Transform.Position, camera.Transform.Forward), 3);
        Assert.Equal(1f, placer._scaleFactor);
    }

    [Fact]
    public void A_screen_space_canvas_that_is_not_switched_on_stays_put()
    {
        using var core = new CoreTestHost();
        MainCamera(new Vector3(0, 0, -10), Quaternion.Identity);
        var holder = new GameObject("Canvas");
        holder.AddComponent<UIRoot>();
        holder.AddComponent<ScreenSpaceCanvas>();

        core.Host.Step(2);

        Assert.Equal(Vector3.Zero, holder.Transform.Position);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
    }

    [Fact]
    public void A_world_space_canvas_faces_the_camera_and_grows_with_its_distance()
    {
        using var core = new CoreTestHost();
        var camera = MainCamera(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f));
        // Places a sign the given depth ahead and half a unit to the right, so that depth and
        // straight-line distance differ.
        GameObject Canvas(float ahead)
        {
            var holder = new GameObject("Sign");
            holder.AddComponent<UIRoot>();
            holder.Transform.Position = camera.Transform.Forward * ahead + camera.Transform.Right * 0.5f;
            holder.AddComponent<WorldSpaceCanvas>().scale = 0.01f;
            return holder;
        }
        var near = Canvas(5f);
        var far = Canvas(10f);

        core.Host.Step();

        // Scale is depth times 0.01: 5 gives 0.05 and 10 gives 0.1. Straight-line distance would
        // give about 0.0502 for the near sign and fail at four decimals.
        Assert.Equal(0.05f, near.Transform.LocalScale.X, 4);
        Assert.Equal(2f * near.Transform.LocalScale.X, far.Transform.LocalScale.X, 4);
        // The sign takes the camera's own rotation rather than turning towards its position, which
        // matters because it stands off-centre.
        Assert.Equal(camera.Transform.Rotation, far.Transform.Rotation);
        Assert.NotNull(far.GetComponent<UICanvas>());
    }
}
