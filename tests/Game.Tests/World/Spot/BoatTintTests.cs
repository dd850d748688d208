using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Game.World.Spot;

namespace Game.Tests.World.Spot;

public sealed class BoatTintTests : IDisposable
{
    private readonly HeadlessHost _host;

    public BoatTintTests()
    {
        _host = new HeadlessHost(new HostOptions { RethrowExceptions = true });
        SceneManager.Register("TintTest", _ => { });
        _host.Start("TintTest");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Under the night's blue-grey ship tint the lit paint takes the tint as it is, while the unlit banner only
    /// dims, by half as much and keeping its hue: its yellow stays gold instead of turning olive. Tinting twice
    /// starts from the paint again.
    /// </summary>
    [Fact]
    public void At_night_the_paint_takes_the_sky_tint_and_the_unlit_banner_dims_keeping_its_yellow()
    {
        var paint = new Color(0.85f, 0.16f, 0.16f);
        var cloth = new Color(0.95f, 0.76f, 0.19f);
        var boat = new GameObject("Boat");
        var hull = new GameObject("Hull");
        hull.Transform.SetParent(boat.Transform);
        hull.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Diffuse")) { Color = paint };
        var banner = new GameObject("Banner");
        banner.Transform.SetParent(boat.Transform);
        banner.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit/Color")) { Color = cloth };
        var night = SpotWorld.ShipPalette[SpotWorld.NightSky];

        SpotWorld.TintBoat(boat, SpotWorld.ShipPalette[0]);
        SpotWorld.TintBoat(boat, night);

        AssertNear(paint * night, hull.GetComponent<MeshRenderer>()!.Materials[0]!.Color);
        var tinted = banner.GetComponent<MeshRenderer>()!.Materials[0]!.Color;
        var dim = tinted.R / cloth.R;
        Assert.InRange(dim, 0.5f, 0.9f);
        Assert.Equal(dim, tinted.G / cloth.G, 3);
        Assert.Equal(dim, tinted.B / cloth.B, 3);
    }

    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }
}
