/*
 * Checks which renderers each camera draws, in what order, and in what order the cameras
 * themselves draw. Each rendering test sets up cameras and cubes, steps the host once, and then
 * reads the frame's views, either by camera or as the full ordered list. A view holds the draw
 * items left after layers, visibility and clipping are applied. The Reflector component adds views
 * in the middle of a frame by rendering another camera from its callback. Names are sorted before
 * comparison where draw order is not the subject.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>What each camera draws, read from the frame's views (no pixels).</summary>
public sealed class RenderListTests
{
    [Fact]
    public void A_camera_draws_only_the_renderers_on_its_layers()
    {
        using var host = TestScenes.Host();
        // The complement selects every layer except UI and Water, so only the boat remains for
        // this camera.
        var world = SceneBuilder.Camera("World", new Vector3(0f, 0f, -10f), mask: ~Layers.GetMask("UI", "Water"));
        var water = SceneBuilder.Camera("WaterOnly", new Vector3(0f, 0f, -10f), mask: Layers.GetMask("Water"));
        var everything = SceneBuilder.Camera("Everything", new Vector3(0f, 0f, -10f));
        SceneBuilder.Cube("Boat", Vector3.Zero);
        SceneBuilder.Cube("Sea", Vector3.Zero, layer: Layers.Water);
        SceneBuilder.Cube("Panel", Vector3.Zero, layer: Layers.UI);

        host.Step();

        Assert.Equal(["Boat"], host.View(world).DrawnNames);
        Assert.Equal(["Sea"], host.View(water).DrawnNames);
        Assert.Equal(["Boat", "Panel", "Sea"], host.View(everything).DrawnNames.Order());
    }

    [Fact]
    public void Hidden_disabled_and_out_of_view_renderers_are_not_drawn()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));
        SceneBuilder.Cube("Seen", Vector3.Zero);
        SceneBuilder.Cube("Inactive", Vector3.Zero).GameObject.SetActive(false);
        SceneBuilder.Cube("Disabled", Vector3.Zero).Enabled = false;
        // The camera stands at Z = -10 and looks along +Z, so this cube is behind it. The next is
        // 2010 units ahead, past the far plane, and the last about 84 degrees off to the side.
        SceneBuilder.Cube("Behind", new Vector3(0f, 0f, -20f));
        SceneBuilder.Cube("TooFar", new Vector3(0f, 0f, 2000f));
        SceneBuilder.Cube("Aside", new Vector3(100f, 0f, 0f));
        var noMesh = SceneBuilder.Cube("NoMesh", Vector3.Zero);
        // The renderer stays active and enabled; only its mesh is missing, and that alone must
        // keep it out of the view.
        noMesh.GetComponent<MeshFilter>()!.SharedMesh = null;

        host.Step();

        Assert.Equal(["Seen"], host.View(camera).DrawnNames);
    }

    [Fact]
    public void Draws_go_by_render_queue_then_sorting_order_then_distance()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));
        SceneBuilder.Cube("GlassFar", new Vector3(0f, 0f, 5f), SceneBuilder.Material("Transparent/VertexLit"));
        SceneBuilder.Cube("GlassNear", new Vector3(0f, 0f, 0f), SceneBuilder.Material("Transparent/VertexLit"));
        SceneBuilder.Cube("RockFar", new Vector3(0f, 0f, 5f), SceneBuilder.Material("Diffuse"));
        SceneBuilder.Cube("RockNear", new Vector3(0f, 0f, 0f), SceneBuilder.Material("Diffuse"));
        // The sky lies beyond both rocks but is expected first, so its place must come from its
        // material's queue and not from distance.
        SceneBuilder.Cube("Sky", new Vector3(0f, 0f, 8f), SceneBuilder.Material("Sky/Dome"));
        // Queue 3001 puts this opaque shader after the glass, although the boat stands in front of
        // the far pane.
        SceneBuilder.Cube("Boat", new Vector3(0f, 0f, 1f), SceneBuilder.Material("Diffuse", queue: 3001));
        var light = SceneBuilder.Cube("Light", new Vector3(0f, 0f, 9f), SceneBuilder.Material("Diffuse", queue: 3001));
        // The light shares the boat's queue and is farther away (19 units against 11), so
        // far-to-near order alone would draw it first. The higher sorting order puts it last.
        light.SortingOrder = 1;

        host.Step();

        // Opaque near to far, transparent far to near, a higher queue or sorting order later.
        Assert.Equal(["Sky", "RockNear", "RockFar", "GlassFar", "GlassNear", "Boat", "Light"], host.View(camera).DrawnNames);
    }

    [Fact]
    public void Cameras_with_a_target_texture_draw_first_then_each_group_by_depth()
    {
        using var host = TestScenes.Host();
        var front = SceneBuilder.Camera("Front", Vector3.Zero, depth: 5f);
        var back = SceneBuilder.Camera("Back", Vector3.Zero, depth: -1f);
        // The highest depth of all, yet it must still precede Back at -1, because having a target
        // texture counts before depth. Within the texture group, Mirror at 0 comes before Inset at
        // 10.
        var inset = SceneBuilder.Camera("Inset", Vector3.Zero, depth: 10f);
        inset.TargetTexture = new RenderTexture(128, 128);
        var mirror = SceneBuilder.Camera("Mirror", Vector3.Zero, depth: 0f);
        mirror.TargetTexture = new RenderTexture(128, 128);
        var off = SceneBuilder.Camera("Off", Vector3.Zero);
        off.Enabled = false;

        host.Step();

        Assert.Equal(["Mirror", "Inset", "Back", "Front"], host.Frame().Views.Select(v => v.Camera.Name));
        Assert.Same(inset.TargetTexture, host.View(inset).Target);
        Assert.Null(host.View(front).Target);
    }

    /// <summary>A reflection: just before the main camera draws the water, a disabled camera is drawn twice with
    /// different settings; both views come before the main camera's, as they were when rendered.</summary>
    public sealed class Reflector : Behaviour, IWillRenderObject
    {
        public Camera? Mirror { get; set; }
        public RenderTexture? First { get; set; }
        public RenderTexture? Second { get; set; }
        public List<string?> SeenBy { get; } = [];

        public void OnWillRenderObject()
        {
            // Recorded before the guard below, so a callback made during the mirror's own
            // rendering would show up in the list too.
            SeenBy.Add(Camera.Current?.Name);
            // Rendering the mirror can call this method again for the same object; returning when
            // the mirror is the current camera prevents endless recursion.
            if (Mirror is null || Camera.Current == Mirror) return;
            // Each Render call must keep the culling flag, target and mask in force at that
            // moment, because they are changed again right after it and the views are read only
            // once the frame is over.
            GL.InvertCulling = true;
            Mirror.TargetTexture = First;
            Mirror.Render();
            GL.InvertCulling = false;
            Mirror.TargetTexture = Second;
            // A mask of 0 selects no layer, so the second view exists but has no items.
            Mirror.CullingMask = 0;
            Mirror.Render();
            Mirror.CullingMask = -1;
        }
    }

    [Fact]
    public void A_camera_rendered_on_request_draws_before_the_view_that_asked_for_it()
    {
        using var host = TestScenes.Host();
        var main = SceneBuilder.Camera("Main", new Vector3(0f, 0f, -10f));
        var mirror = SceneBuilder.Camera("Mirror", new Vector3(0f, 0f, -10f), mask: ~Layers.GetMask("Water"));
        // A disabled camera gets no view of its own in the frame, so both mirror views must come
        // from the explicit Render calls.
        mirror.Enabled = false;
        var water = SceneBuilder.Cube("Water", Vector3.Zero, layer: Layers.Water);
        SceneBuilder.Cube("Boat", Vector3.Zero);
        var reflector = water.GameObject.AddComponent<Reflector>();
        reflector.Mirror = mirror;
        reflector.First = new RenderTexture(128, 128);
        reflector.Second = new RenderTexture(128, 128);

        host.Step();

        var views = host.Frame().Views;
        Assert.Equal(["Mirror", "Mirror", "Main"], views.Select(v => v.Camera.Name));
        Assert.True(views[0].OnRequest && views[0].InvertCulling);
        Assert.Same(reflector.First, views[0].Target);
        Assert.Equal(["Boat"], views[0].DrawnNames);
        Assert.False(views[1].InvertCulling);
        Assert.Same(reflector.Second, views[1].Target);
        Assert.Empty(views[1].Items);
        Assert.Equal(["Boat", "Water"], views[2].DrawnNames.Order());
        // The mirror's mask leaves out the water layer, so the callback runs for the main camera
        // alone.
        Assert.Equal(["Main"], reflector.SeenBy);
        // The current camera is set only while a view is being rendered and is cleared afterwards.
        Assert.Null(Camera.Current);
    }

    [Fact]
    public void A_reflection_camera_with_an_oblique_near_plane_leaves_out_what_lies_under_the_water()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Reflection", new Vector3(0f, 3f, -10f), new Vector3(10f, 0f, 0f));
        SceneBuilder.Cube("AboveWater", new Vector3(0f, 2f, 0f));
        SceneBuilder.Cube("Seabed", new Vector3(0f, -3f, 0f));
        // The clipping plane is the water surface, through the origin and facing up, expressed in
        // camera space. It therefore depends on the camera's position and rotation, which must be
        // set first. The cube at Y = 2 lies on the kept side and the one at Y = -3 on the other.
        camera.ProjectionMatrix = camera.CalculateObliqueMatrix(
            CameraTests.CameraSpacePlane(camera, Vector3.Zero, Vector3.UnitY));

        host.Step();

        Assert.Equal(["AboveWater"], host.View(camera).DrawnNames);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_camera_tagged_MainCamera()
    {
        using var host = TestScenes.Host();
        // Enabled and created first but untagged, so it must be neither chosen as the main camera
        // nor used as a substitute once the tagged one is disabled.
        SceneBuilder.Camera("Other", Vector3.Zero);
        var main = SceneBuilder.Camera("Main", Vector3.Zero);
        main.GameObject.Tag = "MainCamera";

        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
