/*
 * Checks the camera's conversions between world, viewport and screen positions, its rays, its
 * aspect and its oblique clipping matrix. Expected values are worked out by hand from the view's
 * geometry and compared with a small tolerance. Viewport positions run from 0 to 1 from the
 * bottom-left corner, screen positions count pixels, and in both z is the distance ahead of the
 * camera in world units. Each test opens a host first, since the camera takes its screen size from
 * it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>
/// A known camera: at (0, 0, -10) looking along +Z, 60 degrees of vertical view on the 1280 x 720 headless
/// screen. Half the view's height at distance 10 is 10 tan 30°; half its width that times 16/9.
/// </summary>
public sealed class CameraTests
{
    /// <summary>
    /// About 5.774 units; the width below comes to about 10.264.
    /// </summary>
    private static readonly float HalfHeight = 10f * MathF.Tan(MathF.PI / 6f);
    private static readonly float HalfWidth = HalfHeight * 1280f / 720f;

    /// <summary>
    /// The last row doubles both the offset and the distance of a corner point: at z = 10 the point
    /// is 20 ahead, the view is twice as large there, and the result is again the corner (1, 1). It
    /// would fail if the perspective divide were missing.
    /// </summary>
    public static TheoryData<Vector3, Vector3> WorldAndViewport => new()
    {
        { new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.5f, 10f) },
        { new Vector3(HalfWidth, 0f, 0f), new Vector3(1f, 0.5f, 10f) },
        { new Vector3(-HalfWidth, HalfHeight, 0f), new Vector3(0f, 1f, 10f) },
        { new Vector3(HalfWidth / 2f, -HalfHeight / 2f, 0f), new Vector3(0.75f, 0.25f, 10f) },
        { new Vector3(HalfWidth * 2f, HalfHeight * 2f, 10f), new Vector3(1f, 1f, 20f) },
    };

    [Theory]
    [MemberData(nameof(WorldAndViewport))]
    public void World_points_map_to_viewport_points_and_back(Vector3 world, Vector3 viewport)
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));

        SceneBuilder.AssertNear(viewport, camera.WorldToViewportPoint(world));
        SceneBuilder.AssertNear(world, camera.ViewportToWorldPoint(viewport));
        var screen = camera.WorldToScreenPoint(world);
        // For viewport (0.75, 0.25, 10) this expects (960, 180, 10). The tolerance is wider
        // because the values are in pixels and so up to 1280 times larger.
        SceneBuilder.AssertNear(new Vector3(viewport.X * 1280f, viewport.Y * 720f, viewport.Z), screen, 0.05f);
        SceneBuilder.AssertNear(world, camera.ScreenToWorldPoint(screen));
    }

    [Fact]
    public void Screen_rays_start_on_the_near_plane_and_pass_through_the_point_under_the_pixel()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));

        var centre = camera.ScreenPointToRay(new Vector2(640f, 360f));
        SceneBuilder.AssertNear(new Vector3(0f, 0f, -10f + camera.NearClipPlane), centre.Origin);
        SceneBuilder.AssertNear(Vector3.UnitZ, centre.Direction);

        // The top-right pixel's ray reaches the top-right corner of the view at distance 10.
        var corner = camera.ScreenPointToRay(new Vector2(1280f, 720f));
        // Solves for where the ray crosses the plane z = 0. Dividing by the direction's z accounts
        // for the slant and for the start on the near plane, so t is not simply 10.
        var t = (0f - corner.Origin.Z) / corner.Direction.Z;
        SceneBuilder.AssertNear(new Vector3(HalfWidth, HalfHeight, 0f), corner.GetPoint(t));
    }

    [Fact]
    public void A_turned_camera_keeps_the_left_handed_axes_right_x_up_y_forward_z()
    {
        using var host = TestScenes.Host();
        // Turned 90 degrees about y: it looks along +X, so its right is -Z.
        var camera = SceneBuilder.Camera("Cam", Vector3.Zero, new Vector3(0f, 90f, 0f));

        // All three points are 10 units ahead along +X; the second is moved by 1 along -Z and the
        // third by 1 up. In a right-handed setup the second would appear on the left.
        var ahead = camera.WorldToViewportPoint(new Vector3(10f, 0f, 0f));
        var toRight = camera.WorldToViewportPoint(new Vector3(10f, 0f, -1f));
        var above = camera.WorldToViewportPoint(new Vector3(10f, 1f, 0f));

        SceneBuilder.AssertNear(new Vector3(0.5f, 0.5f, 10f), ahead);
        Assert.True(toRight.X > 0.5f, $"a point at -Z should be right of centre, got {toRight}");
        Assert.True(above.Y > 0.5f, $"a point above should be above centre, got {above}");
        SceneBuilder.AssertNear(Vector3.UnitX, camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Direction);
    }

    [Fact]
    public void An_orthographic_camera_maps_its_size_to_the_view_edges_at_any_distance()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;

        // The size is half the view's height, so the top edge is at 5 and the right edge at 5 * 16
        // / 9, about 8.89. The point is 30 units away, yet distance does not shrink the offset as
        // it would in perspective.
        SceneBuilder.AssertNear(new Vector3(1f, 1f, 30f), camera.WorldToViewportPoint(new Vector3(5f * 16f / 9f, 5f, 20f)));
        var ray = camera.ViewportPointToRay(new Vector2(0f, 0f));
        SceneBuilder.AssertNear(Vector3.UnitZ, ray.Direction);
        // Rays run parallel here, so the corner shows in the ray's origin and not in its
        // direction.
        SceneBuilder.AssertNear(new Vector3(-5f * 16f / 9f, -5f, -10f + camera.NearClipPlane), ray.Origin);
    }

    [Fact]
    public void The_aspect_and_pixel_rect_follow_the_target_texture_and_the_viewport_rect()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", Vector3.Zero);
        camera.TargetTexture = new RenderTexture(256, 128);
        // 256 / 128 = 2: the target texture replaces the screen as the source of the aspect.
        Assert.Equal(2f, camera.Aspect, 4);

        camera.TargetTexture = null;
        camera.Rect = new Engine.Mathematics.Rect(0.5f, 0f, 0.5f, 0.5f);
        // The rect is in fractions of the screen: x starts at 0.5 * 1280 = 640 and the size is 640
        // x 360. The aspect therefore remains 16 / 9.
        Assert.Equal(new Engine.Mathematics.Rect(640f, 0f, 640f, 360f), camera.PixelRect);
        // Measured within the camera's own rectangle, not the whole screen: (960 - 640) / 640 =
        // 0.5 and 180 / 360 = 0.5, with z passed through.
        SceneBuilder.AssertNear(new Vector3(0.5f, 0.5f, 1f), camera.ScreenToViewportPoint(new Vector3(960f, 180f, 1f)));
        // An aspect set by hand holds until ResetAspect, which goes back to deriving it from the
        // pixel rectangle.
        camera.Aspect = 1f;
        Assert.Equal(1f, camera.Aspect);
        camera.ResetAspect();
        Assert.Equal(16f / 9f, camera.Aspect, 4);
    }

    /// <summary>
    /// The clip plane lies at 0.02, so 0.03 and 0.01 test it closely from both sides, and the
    /// larger heights show that the result holds further away.
    /// </summary>
    public static TheoryData<float, bool> PointsAroundTheWater => new()
    {
        { 0.5f, true },
        { 3f, true },
        { 0.03f, true },
        { 0.01f, false },
        { -0.5f, false },
        { -3f, false },
    };

    /// <summary>A water reflection's projection: the near plane is the water (y = 0, moved 0.02 up).</summary>
    [Theory]
    [MemberData(nameof(PointsAroundTheWater))]
    public void The_oblique_projection_keeps_points_above_its_clip_plane_and_drops_those_below(float height, bool kept)
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 4f, -10f), new Vector3(15f, 0f, 0f));
        var oblique = camera.CalculateObliqueMatrix(CameraSpacePlane(camera, new Vector3(0f, 0.02f, 0f), Vector3.UnitY));

        // Every point lies inside the ordinary view, in front of the camera.
        var point = new Vector3(0.5f, height, 6f);
        // The same camera-space point goes through both matrices, so any difference in the results
        // comes from the oblique projection alone.
        var cameraPoint = Vector3.Transform(point, camera.WorldToCameraMatrix);
        var ordinary = Vector4.Transform(new Vector4(cameraPoint, 1f), camera.ProjectionMatrix);
        Assert.True(InsideDepth(ordinary), $"the test point {point} should be inside the ordinary view");

        var clip = Vector4.Transform(new Vector4(cameraPoint, 1f), oblique);
        Assert.Equal(kept, InsideDepth(clip));
        // Only depth changes: the point stays where it was on the screen.
        Assert.Equal(ordinary.X / ordinary.W, clip.X / clip.W, 4);
        Assert.Equal(ordinary.Y / ordinary.W, clip.Y / clip.W, 4);
    }

    /// <summary>
    /// Clip space keeps depths from -W to W, so a point nearer than the near plane falls below -W.
    /// For points ahead of the camera W is positive.
    /// </summary>
    private static bool InsideDepth(Vector4 clip) => clip.Z >= -clip.W && clip.Z <= clip.W;

    /// <summary>A world plane through <paramref name="point"/> in the camera's space, kept side along the normal.</summary>
    internal static Vector4 CameraSpacePlane(Engine.Rendering.Camera camera, Vector3 point, Vector3 normal)
    {
        // Returns (n, d) with d = -(p · n), so a point q is on the kept side when n · q + d is
        // positive. Measured from the water plane, height 0.03 gives 0.03 - 0.02 = 0.01 and is
        // kept, while 0.01 gives -0.01 and is dropped. The normal is transformed without the
        // translation, because it is a direction.
        var m = camera.WorldToCameraMatrix;
        var p = Vector3.Transform(point, m);
        var n = Vector3.Normalize(Vector3.TransformNormal(normal, m));
        return new Vector4(n, -Vector3.Dot(p, n));
    }
}
