/*
 * Checks objects that move by themselves around the sea: floating boxes, the scrolling aurora and
 * the lens flare that ends itself. Each test builds an OceanFixture, adds its objects and steps
 * the host, then compares positions, speeds or offsets with figures worked out from the settings.
 * DropBox and AddAurora set an object up before the first step sees it. The box tests use ranges
 * because waves and damping keep the box from resting at one exact height.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.World.Ocean;

namespace Game.Tests.World.Ocean;

public sealed class FloatingTests
{
    /// <summary>
    /// The box stays inactive until its collider, body and settings are in place, because the
    /// floating component reads them as it starts. Activating it any earlier would start it with
    /// the default settings.
    /// </summary>
    private static (GameObject Box, Rigidbody Body, BoyancyCS Float) DropBox(OceanFixture f, Vector3 at,
        Action<BoyancyCS>? settings = null)
    {
        var box = new GameObject("Box");
        box.SetActive(false);
        box.Transform.Position = at;
        box.AddComponent<MeshCollider>().SharedMesh = PrimitiveMeshes.Cube();
        var body = box.AddComponent<Rigidbody>();
        body.AngularDrag = 0.5f;
        var floating = box.AddComponent<BoyancyCS>();
        floating.mag = 10f;
        floating.dampCoeff = 1.2f;
        settings?.Invoke(floating);
        box.SetActive(true);
        return (box, body, floating);
    }

    [Fact]
    public void A_dropped_box_comes_to_rest_riding_the_waves_of_the_sea_it_found_by_tag()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean(o =>
        {
            o.scale = 0.5f;
            o.choppy_scale = 0f;
        });
        f.Host.Step();
        // Lifting the sea to 1.5 shows that the box follows the sea's transform; a box that
        // floated about height zero would fall out of the range checked below.
        ocean.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var (box, body, floating) = DropBox(f, new Vector3(4f, 6f, 9f));
        f.Host.StepSeconds(25f);

        Assert.Same(ocean, floating.ocean);
        // The default settings give a grid of 2 by 2 sample points. The figure of four springs
        // used below rests on this.
        Assert.Equal(4, floating.blobs.Count);
        // Four springs of 10 a metre hold a mass of 1 about 9.81 / 40 below the water, as the waves lift and drop it.
        for (var sample = 0; sample < 8; sample++)
        {
            f.Host.StepSeconds(0.5f);
            var p = box.Transform.Position;
            Assert.InRange(p.Y - ocean.GetWaterHeightAtLocation(p.X, p.Z), -0.7f, 0.2f);
            // Only the sideways speed is held down, as the waves go on moving the box up and down.
            Assert.True(new Vector2(body.Velocity.X, body.Velocity.Z).Length() < 0.2f, $"drifting at {body.Velocity}");
        }
    }

    [Fact]
    public void Without_a_sea_the_box_floats_on_the_plane_at_height_zero()
    {
        using var f = new OceanFixture();
        var (box, _, floating) = DropBox(f, new Vector3(0f, 3f, 0f), b => b.ax = 1f);
        f.Host.StepSeconds(20f);
        Assert.Null(floating.ocean);
        Assert.Equal(2f, floating.ax); // a single point along x would divide by zero
        // The same four springs as in the sea test: 9.81 / 40 is about 0.245, so the box settles
        // near -0.245.
        Assert.InRange(box.Transform.Position.Y, -0.35f, -0.15f);
    }

    [Fact]
    public void The_engine_pushes_forward_once_a_step_whatever_the_number_of_sample_points()
    {
        using var f = new OceanFixture();
        // The box starts with its middle just below the plane at zero, so it is in the water from
        // the first step.
        var (_, body, floating) = DropBox(f, new Vector3(0f, -0.245f, 0f), b =>
        {
            b.engine = true;
            // Three points each way make nine, enough to tell a push given once a step from one
            // given at every point.
            b.ax = b.ay = 3f;
        });
        body.Mass = 10f;
        f.Host.Step();
        Assert.Equal(9, floating.blobs.Count);
        // Wipes out what the first step added, so that only the tenth of a second below is
        // measured.
        body.Velocity = Vector3.Zero;
        var before = body.Velocity.Z;
        f.Host.StepSeconds(0.1f);
        // 40 / 10 a second for a tenth of a second: 0.4 (nine pushes a step would give 3.6).
        Assert.InRange(body.Velocity.Z - before, 0.3f, 0.5f);
    }

    [Fact]
    public void The_aurora_scrolls_its_texture_a_third_as_fast_across_as_along_and_faster_back_when_reversed()
    {
        using var f = new OceanFixture();
        var forward = AddAurora(reversed: false);
        var back = AddAurora(reversed: true);
        f.Host.StepSeconds(2f);
        var a = forward.aMaterial!.MainTextureOffset;
        var b = back.aMaterial!.MainTextureOffset;
        // Two seconds at 0.03 a second forward, and at 0.07 a second back. Across, the offset is a
        // third of that: 0.02 for the forward one.
        Assert.Equal(0.06f, a.Y, 2);
        Assert.Equal(-0.14f, b.Y, 2);
        Assert.Equal(a.Y / 3f, a.X, 5);
        Assert.Equal(b.Y / 3f, b.X, 5);
        Assert.NotSame(forward.aMaterial, back.aMaterial);
    }

    private static Aurora AddAurora(bool reversed)
    {
        var go = new GameObject("Aurora");
        go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Quad();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Sky/Dome"));
        var aurora = go.AddComponent<Aurora>();
        // Set after the component is added but before any step, so the whole scroll runs in one
        // direction.
        aurora.reversed = reversed;
        return aurora;
    }

    [Fact]
    public void A_lens_flare_brightens_to_its_target_then_calls_back_once_and_removes_its_object()
    {
        using var f = new OceanFixture();
        var go = new GameObject("Flare");
        go.AddComponent<LensFlare>().Brightness = 0f;
        var flare = go.AddComponent<LensFlareObject>();
        var calls = new List<(int, object?)>();
        flare.SetCallBack(77, (n, o) => calls.Add((n, o)));

        f.Host.StepSeconds(2.4f);
        // The flare must not end early: at 2.4 seconds it is still brightening, and the end has to
        // fall between 2.45 and 2.75.
        Assert.False(flare.m_flagEnd);
        f.Host.StepUntil(() => flare.m_flagEnd, 120);
        Assert.InRange(f.Host.Runtime.Time.GameTime, 2.45f, 2.75f);
        Assert.Equal(20f, flare.m_pLensFlare!.Brightness);
        // The end flag comes first and the callback in a later step, so code that watches
        // m_flagEnd still finds the object there.
        Assert.Empty(calls);
        f.Host.Step(2);
        Assert.Equal([(77, (object?)go)], calls);
        Assert.Null(f.Host.Find("Flare"));
    }

    [Fact]
    public void A_lens_flare_without_a_flare_asset_or_callback_still_ends()
    {
        using var f = new OceanFixture();
        var go = new GameObject("Flare");
        var flare = go.AddComponent<LensFlareObject>();
        // The object has no LensFlare component, the named asset does not exist and no callback is
        // set. The run must still end within three seconds and remove the object.
        flare.SetUpInfo("Effect/NoSuchFlare", 4f, 5f);
        f.Host.StepSeconds(3f);
        Assert.Null(f.Host.Find("Flare"));
    }
}
