/*
 * Checks how GlobalData turns resources into templates, clips, textures, labels, a font and a
 * mesh, and how it places objects through a camera. Each test starts its own CoreTestHost, because
 * the loaders fill static lists that the lookups then read. Resources reach the host either as
 * template files in a temporary folder, added as a root before the loader runs, or by registering
 * an object under a path. Several loaders are called twice on purpose: the second call must
 * neither add entries nor replace what the first one made.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Core;

public sealed class ResourceOperationTests
{
    [Fact]
    public void Object_templates_load_once_and_are_found_by_their_resource_name()
    {
        // Two of the template paths get a file. The missing third must not leave a gap, so "Boat"
        // ends up at index 1.
        var root = TemplateFolder("Map/Map", "Boat/Boat");
        using var core = new CoreTestHost(withScenes: false);
        core.Runtime.Resources.AddRoot(root);

        GlobalData.OnLoadPrefabs();
        var boat = GlobalData.GetPrefabsAtName("Boat");
        // The second load comes after the boat was looked up, so the identity checks below would
        // fail if loading rebuilt the list.
        GlobalData.OnLoadPrefabs();

        // "Character/Character" is missing and left out.
        Assert.Equal(2, GlobalData.g_listPrefabs!.Count);
        Assert.NotNull(boat);
        Assert.Same(boat, GlobalData.GetPrefabsAtName("Boat"));
        Assert.Same(boat, GlobalData.GetPrefabs(1));
        // The file itself calls its object "Template", so the name "Map" can only come from the
        // resource path.
        Assert.Equal("Map", GlobalData.GetPrefabs(0)!.Name);
        Assert.Null(GlobalData.GetPrefabs(2));
        Assert.Null(GlobalData.GetPrefabs(-1));
        // The lookup takes the last segment of the path; the whole path matches nothing.
        Assert.Null(GlobalData.GetPrefabsAtName("Boat/Boat"));
        Assert.Null(GlobalData.GetPrefabsAtName("Character"));
    }

    [Fact]
    public void Lookups_before_loading_or_past_the_end_give_none()
    {
        using var core = new CoreTestHost(withScenes: false);
        Assert.Null(GlobalData.GetPrefabsAtName("Boat"));
        Assert.Null(GlobalData.GetPrefabs(0));
        // Loading with nothing registered leaves the lookups at null, and must not count as done:
        // the clip registered further down is still picked up by a later load.
        GlobalData.OnLoadAnimationClip();
        Assert.Null(GlobalData.GetAnimationClip(0));
        GlobalData.OnLoadTexture();
        Assert.Null(GlobalData.GetTexture(0));

        var clip = new AnimationClip("FadeIn");
        core.Runtime.Resources.Register(GlobalData.FadeClipPath, clip);
        GlobalData.OnLoadAnimationClip();
        // A repeated load once the clip is there must not append it a second time.
        GlobalData.OnLoadAnimationClip();
        Assert.Same(clip, GlobalData.GetAnimationClip(0));
        Assert.Single(GlobalData.g_AnimationClip);
    }

    [Fact]
    public void Effects_digit_textures_and_labels_come_from_their_resources()
    {
        var root = TemplateFolder("Effect/Prefab/Explosion", "UI/Prefabs/TextDisplay");
        using var core = new CoreTestHost();
        core.Runtime.Resources.AddRoot(root);

        GlobalData.OnLoadParticle();
        GlobalData.OnLoadParticle();
        Assert.Equal("Explosion", Assert.Single(GlobalData.g_listParticle).Name);

        GlobalData.OnLoadNumberTexture();
        GlobalData.OnLoadNumberTexture();
        Assert.Equal([(byte)1], GlobalData.g_pNumberTextureMgr.m_mapData.Keys);

        var label = GlobalData.CreateLogText("FPSLog", new Vector3(-9, 4, 2));
        Assert.NotNull(label);
        Assert.Equal("FPSLog", label.Name);
        Assert.Equal(new Vector3(-9, 4, 2), label.Transform.Position);
        // The label is found by the name passed in, so it was renamed from the template's
        // "Template" and stands in the scene.
        Assert.Same(label, core.Host.Find("FPSLog"));
    }

    [Fact]
    public void The_text_font_loads_once_and_falls_back_to_the_default_font()
    {
        using var core = new CoreTestHost(withScenes: false);
        var font = GlobalData.GetFont();
        Assert.NotNull(font);
        // The first call keeps its font in g_RSFont, and later calls hand out that same instance.
        Assert.Same(font, GlobalData.GetFont());
        Assert.Same(font, GlobalData.g_RSFont);
    }

    [Fact]
    public void The_quad_is_a_unit_square_facing_the_camera_with_the_texture_upright()
    {
        using var core = new CoreTestHost(withScenes: false);
        var mesh = GlobalData.CreateMesh();
        // Vertex order is top right, bottom right, top left, bottom left; the texture coordinates
        // and triangles below depend on it.
        Assert.Equal([new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f)],
            mesh.Vertices);
        Assert.Equal([new(1f, 1f), new(1f, 0f), new(0f, 1f), new(0f, 0f)], mesh.Uv);
        // Both triangles share the edge 1-2 and run clockwise as seen from negative Z, the side
        // the normals point to.
        Assert.Equal([0, 1, 2, 2, 1, 3], mesh.Triangles);
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        // Upright: the top right vertex carries the top right of the texture.
        Assert.True(mesh.Vertices[0].X > 0 && mesh.Vertices[0].Y > 0 && mesh.Uv[0] == Vector2.One);
    }

    [Theory]
    [InlineData(1280, 760)]
    [InlineData(2560, 1520)]
    public void Objects_are_placed_under_a_design_rectangle_seen_through_a_camera(int width, int height)
    {
        using var core = new CoreTestHost(width: width, height: height);
        // One world unit per screen pixel, the screen's centre at the origin.
        var camera = new GameObject("UI Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = height / 2f;
        camera.Transform.Position = new Vector3(0, 0, -100);
        var obj = new GameObject("Fade");
        obj.Transform.Position = new Vector3(7, 7, 5);

        // The rectangle starts at (100, 100) and is 200 by 50, so its centre in design units is
        // (200, 125).
        var rect = GlobalData.SetWorldPositionScale(camera, 100, 100, 200, 50, obj, false);

        var wr = width / 1280f;
        var hr = height / 760f;
        Assert.Equal(GlobalData.GetWorldRect(new Vector2(100, 100), 200, 50, false), rect);
        // The centre is scaled, rounded to a whole pixel and shifted by half the screen. At
        // 1280x760 that gives (200 - 640, 125 - 380) = (-440, -255), at 2560x1520 (-880, -510). Z
        // stays at the object's own 5.
        var expected = new Vector3((int)(200 * wr + 0.49f) - width / 2f, (int)(125 * hr + 0.49f) - height / 2f, 5f);
        AssertClose(expected, obj.Transform.Position);
        Assert.Equal(GlobalData.GetWorldScale(200, 50, 20, false), obj.Transform.LocalScale);

        var whole = GlobalData.SetWorldPositionScale(camera, new Rect(100, 100, 200, 50), obj, true);
        Assert.Equal(new Rect(100 * wr, 100 * hr, 200 * wr, 50 * hr), whole);
        // With the last argument true, Y is counted from the opposite edge: at 760 high, 760 - 125
        // - 380 = 255 instead of -255. The returned rectangle is scaled but not flipped.
        AssertClose(new Vector3(expected.X, height - (int)(125 * hr + 0.49f) - height / 2f, 5f), obj.Transform.Position);

        AssertClose(new Vector3(-width / 2f, -height / 2f, 3f), GlobalData.GetWorldPosition(camera, Vector2.Zero, 3f));
        AssertClose(new Vector3(expected.X, expected.Y, -1f), GlobalData.GetWorldPosition(camera, 200, 125, false, -1f));
        // The Z of 100 does not reach the result: with the camera at -100 the point lands on the
        // plane Z = 0.
        AssertClose(new Vector3(10 - width / 2f, 20 - height / 2f, 0f),
            GlobalData.Get3DPosition(camera, new Vector3(10, 20, 100)));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Compared to two decimals, since the camera's projection goes through float arithmetic.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Z, actual.Z, 2);
    }

    private static string TemplateFolder(params string[] paths)
    {
        // A new GUID for each call keeps tests that run side by side out of each other's folders.
        var root = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        foreach (var path in paths)
        {
            var file = Path.Combine(root, path + ".prefab");
            // A path such as "Map/Map" needs its subfolder before the file can be written.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, """{ "object": { "name": "Template" } }""");
        }
        return root;
    }
}
