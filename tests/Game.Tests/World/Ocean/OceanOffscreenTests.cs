/*
 * Checks the extra passes the sea draws for its reflection and refraction, and the colours it
 * gives its material. The tests add a sea and usually a main camera through OceanFixture, step the
 * host, and read the views of the last frame from RenderSystem. The order of those views matters:
 * reflection, then refraction, then the main camera, whose picture uses the first two. Other tests
 * take away what the passes need, such as a visible tile, a valid texture width or the enabled
 * component, and expect the main view alone or freed textures.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Core;
using Game.World.Line;
using Game.World.Ocean;

namespace Game.Tests.World.Ocean;

public sealed class OceanOffscreenTests
{
    [Fact]
    public void Before_the_main_camera_draws_the_sea_the_mirror_views_draw_once_without_the_tiles()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean(o => o.scale = 2f);
        f.AddMainCamera();
        f.Host.Step(2);

        var views = RenderSystem.Of(f.Host.Runtime).Frame.Views;
        Assert.Equal(3, views.Count);
        Assert.Same(ocean.ReflectionTexture, views[0].Target);
        // Mirroring the view reverses the winding of triangles, so without inverted culling the
        // reflection would show back faces.
        Assert.True(views[0].InvertCulling);
        Assert.Same(ocean.RefractionTexture, views[1].Target);
        // A null target marks the view that goes to the screen. It has to come last, after both
        // textures it uses are filled.
        Assert.Null(views[2].Target);
        Assert.True(views[2].Draws(ocean.Tiles[0].GetComponent<MeshRenderer>()!));
        // The tiles sample these two textures, so they must not be drawn into them.
        Assert.DoesNotContain("WaterTile_X:1_Y:1", views[0].DrawnNames.Concat(views[1].DrawnNames));
        Assert.Same(ocean.NormalMapA, ocean.material!.GetTexture("_BumpMap"));
        Assert.Same(ocean.NormalMapB, ocean.material.GetTexture("_BumpMap2"));
        Assert.Same(ocean.RefractionTexture, ocean.material.GetTexture("_Refraction"));
    }

    [Fact]
    public void The_fishing_line_shows_in_the_main_view_but_in_neither_mirror_view()
    {
        using var f = new OceanFixture();
        f.AddOcean(o => o.scale = 2f);
        f.AddMainCamera();
        var tip = new GameObject("Tip");
        tip.Transform.Position = new Vector3(0.5f, 2.5f, -5f);
        var lure = new GameObject("Lure");
        lure.Transform.Position = new Vector3(0f, 0.3f, 10f);
        var line = new FishLineMgr(tip, lure, 0, 3);
        line.OnDrawLine();
        // A mast over the water beside it: what the sea should mirror.
        var mast = new GameObject("Mast");
        // The mast guards against an empty pass: the line's absence from the reflection means
        // something only if the reflection does draw other objects.
        mast.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        mast.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit/Color"));
        mast.Transform.Position = new Vector3(-1f, 1.5f, 8f);
        f.Host.Step(2);

        var views = RenderSystem.Of(f.Host.Runtime).Frame.Views;
        var renderer = line.LineObject!.GetComponent<LineRenderer>()!;
        Assert.Equal(3, views.Count);
        Assert.True(views[2].Draws(renderer));
        // The line is near the camera and above the water, so only a deliberate exclusion keeps it
        // out of the mirror views.
        Assert.False(views[0].Draws(renderer), "the line should not be mirrored");
        Assert.False(views[1].Draws(renderer), "the line should not be drawn into the refraction");
        Assert.True(views[0].Draws(mast.GetComponent<MeshRenderer>()!));
    }

    [Fact]
    public void The_mirror_views_are_drawn_only_while_a_tile_of_the_sea_is_in_view()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean(o => o.scale = 2f);
        var camera = f.AddMainCamera();
        f.Host.Step(2);
        // Taken in world space after the steps, so the camera can be placed by the tile's real
        // edge.
        var tile = ocean.Tiles[0].GetComponent<MeshRenderer>()!.Bounds;

        // Over open water past the tile's far edge, looking on along the sea and down at it: no tile in view.
        camera.Transform.Position = new Vector3(tile.Max.X + 50f, 3f, tile.Center.Z);
        // A yaw of 90 looks along +x, away from the tile, from 50 units past its far edge.
        camera.Transform.EulerAngles = new Vector3(20f, 90f, 0f);
        f.Host.Step();
        var views = RenderSystem.Of(f.Host.Runtime).Frame.Views;
        // The single view left is the main camera's; both mirror passes are dropped, as no tile
        // would show them.
        Assert.Single(views);
        Assert.False(views[0].Draws(ocean.Tiles[0].GetComponent<MeshRenderer>()!));

        // Turned back towards the tile, the mirrors are drawn again before it.
        camera.Transform.EulerAngles = new Vector3(20f, -90f, 0f);
        f.Host.Step();
        views = RenderSystem.Of(f.Host.Runtime).Frame.Views;
        Assert.Equal(3, views.Count);
        Assert.Same(ocean.ReflectionTexture, views[0].Target);
        Assert.True(views[2].Draws(ocean.Tiles[0].GetComponent<MeshRenderer>()!));
    }

    [Fact]
    public void A_failed_set_up_says_so_and_skips_the_passes_while_the_waves_still_move()
    {
        using var f = new OceanFixture();
        using var log = Log.Capture();
        var ocean = f.AddOcean(o =>
        {
            o.scale = 2f;
            // A render texture of zero width cannot be made, which is what makes the set up fail.
            o.renderTexWidth = 0;
        });
        f.AddMainCamera();
        f.Host.Step(2);

        Assert.False(ocean.ReflectionRefractionEnabled);
        // Calling it again with the same setting fails again and reports it through the return
        // value instead of throwing.
        Assert.False(ocean.SetupOffscreenRendering());
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("renderTexWidth"));
        Assert.Single(RenderSystem.Of(f.Host.Runtime).Frame.Views);
        // Two readings a second apart must differ, which shows that the waves do not depend on the
        // passes.
        var before = ocean.GetWaterHeightAtLocation(10f, 10f);
        f.Host.StepSeconds(1f);
        Assert.NotEqual(before, ocean.GetWaterHeightAtLocation(10f, 10f));
    }

    [Fact]
    public void Disabling_the_sea_frees_its_render_textures_and_enabling_makes_them_again()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean(o => o.scale = 2f);
        f.AddMainCamera();
        f.Host.Step(2);
        // Kept in a local, since the property turns null on disabling and the disposal could not
        // be checked through it.
        var reflection = ocean.ReflectionTexture!;

        ocean.Enabled = false;
        f.Host.Step();
        Assert.True(reflection.IsDisposed);
        Assert.Null(ocean.ReflectionTexture);
        // The material has to let go as well, or it would keep pointing at a disposed texture.
        Assert.Null(ocean.material!.GetTexture("_Reflection"));

        ocean.Enabled = true;
        // Enabling only allows the textures to be made again; steps are needed before the passes
        // are back in the frame.
        f.Host.Step(2);
        Assert.NotNull(ocean.ReflectionTexture);
        Assert.Equal(3, RenderSystem.Of(f.Host.Runtime).Frame.Views.Count);
    }

    /// <summary>
    /// Type 7 matches none of the three named cases, so it covers the path where the material must
    /// be left as it was.
    /// </summary>
    [Theory]
    [InlineData(OceanCS.WaterType.Normal)]
    [InlineData(OceanCS.WaterType.Ice)]
    [InlineData(OceanCS.WaterType.Dark)]
    [InlineData((OceanCS.WaterType)7)]
    public void Each_water_type_gives_the_material_its_own_colour_pair(OceanCS.WaterType type)
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean();
        // The sea starts in this step, so nothing its start writes can overwrite the marker
        // colours set next.
        f.Host.Step();
        Color water = new(0.1f, 0.2f, 0.3f), surface = new(0.4f, 0.5f, 0.6f);
        ocean.material!.SetColor("_WaterColor", water);
        ocean.material.SetColor("_SurfaceColor", surface);
        // Colours that differ from one another and from the markers, so a mixed-up pair cannot
        // pass by chance.
        ocean.waterColor = new Color(1f, 0f, 0f);
        ocean.iceWaterColor = new Color(0f, 1f, 0f);
        ocean.darkWaterColor = new Color(0f, 0f, 1f);
        ocean.darkSurfaceColor = new Color(0f, 0f, 0.5f);
        ocean.waterType = type;
        ocean.UpdateWaterColor();

        var (expectedWater, expectedSurface) = type switch
        {
            OceanCS.WaterType.Normal => (ocean.waterColor, ocean.surfaceColor),
            OceanCS.WaterType.Ice => (ocean.iceWaterColor, ocean.iceSurfaceColor),
            OceanCS.WaterType.Dark => (ocean.darkWaterColor, ocean.darkSurfaceColor),
            _ => (water, surface),
        };
        Assert.Equal(expectedWater, ocean.material.GetColor("_WaterColor"));
        Assert.Equal(expectedSurface, ocean.material.GetColor("_SurfaceColor"));
    }
}
