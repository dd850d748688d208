using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.World.Spot;

namespace Game.World.Assets.Models;

/// <summary>
/// One sky of a fishing spot: a dome round the whole scene painted in vertex colours (zenith, horizon and the
/// darker band under it), a sun or moon with its glow, and stars on a night sky. Drawn behind everything in the
/// "Sky/Dome" shader, whose colour alpha fades one sky into the next. The dome carries its <see cref="SkyLook"/>:
/// the light, ambient and fog that the spot takes under it. Parameters: "radius", "zenith", "horizon", "below",
/// "sun" (direction towards it), "sunColor", "sunSize" (degrees), "glow" (degrees), "stars" (count), and the
/// look: "light", "lightIntensity", "ambient", "fog", "fogStart", "fogEnd".
/// </summary>
public sealed class SkyDomeModelGenerator : IModelGenerator
{
    private const int Segments = 64;
    private const int Rings = 32;

    public GameObject Build(ModelRecipe recipe)
    {
        var radius = recipe.Get("radius", 480f);
        var sky = new SkyColours(
            recipe.Get("zenith", new Color(0.14f, 0.36f, 0.76f)), recipe.Get("horizon", new Color(0.72f, 0.82f, 0.9f)),
            recipe.Get("below", new Color(0.2f, 0.32f, 0.42f)), Vector3.Normalize(recipe.Get("sun", new Vector3(-0.3f, 0.55f, 0.78f))),
            recipe.Get("sunColor", new Color(1f, 0.95f, 0.8f)), recipe.Get("sunSize", 2.2f), recipe.Get("glow", 14f));

        var root = recipe.NewObject(recipe.Name);
        root.AddComponent<MeshFilter>().SharedMesh = Dome(recipe.Name, radius, sky, recipe.Get("stars", 0));
        root.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Sky/Dome")) { Name = recipe.Name };
        var look = root.AddComponent<SkyLook>();
        look.SunDirection = sky.Sun;
        look.LightColor = recipe.Get("light", new Color(1f, 0.96f, 0.88f));
        look.LightIntensity = recipe.Get("lightIntensity", 1f);
        look.AmbientLight = recipe.Get("ambient", new Color(0.45f, 0.5f, 0.56f));
        look.FogColor = recipe.Get("fog", sky.Horizon);
        look.FogStartDistance = recipe.Get("fogStart", 20f);
        look.FogEndDistance = recipe.Get("fogEnd", 160f);
        return root;
    }

    private static Mesh Dome(string name, float radius, SkyColours sky, int stars)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (var r = 0; r <= Rings; r++)
        {
            var lat = MathF.PI * r / Rings - MathF.PI / 2f;
            for (var k = 0; k <= Segments; k++)
            {
                var lon = MathF.PI * 2f * k / Segments;
                var dir = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                positions.Add(dir * radius);
                colors.Add(sky.At(dir));
            }
        }
        for (var r = 0; r < Rings; r++)
            for (var k = 0; k < Segments; k++)
            {
                var a = r * (Segments + 1) + k;
                var b = a + Segments + 1;
                triangles.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        Disc(positions, colors, triangles, sky.Sun, radius * 0.98f, sky.SunSize, sky.SunColor, sky.SunColor with { A = 0.9f });
        var random = new Random(name.Length * 31 + stars);
        for (var i = 0; i < stars; i++)
        {
            var y = 0.12f + 0.88f * (float)random.NextDouble();
            var angle = (float)(random.NextDouble() * Math.PI * 2);
            var flat = MathF.Sqrt(1f - y * y);
            var dir = new Vector3(MathF.Cos(angle) * flat, y, MathF.Sin(angle) * flat);
            var bright = 0.5f + 0.5f * (float)random.NextDouble();
            var star = new Color(bright, bright, Math.Min(1f, bright + 0.1f), bright);
            Disc(positions, colors, triangles, dir, radius * 0.97f, 0.12f + 0.12f * (float)random.NextDouble(), star, star);
        }
        var mesh = new Mesh(name);
        mesh.SetVertices(positions.ToArray());
        mesh.SetUvs(new Vector2[positions.Count]);
        mesh.SetColors(colors.ToArray());
        mesh.SetTriangles(triangles.ToArray(), 0);
        return mesh;
    }

    // A small round face on the dome towards a direction: the sun, the moon or a star.
    private static void Disc(List<Vector3> positions, List<Color> colors, List<int> triangles, Vector3 dir, float distance,
        float sizeDegrees, Color centre, Color rim)
    {
        // Enough points that the big discs (sun, moon) stay round; stars are a few pixels wide either way.
        var points = sizeDegrees > 1f ? 40 : 6;
        var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(side, dir);
        var size = MathF.Tan(sizeDegrees * MathF.PI / 180f) * distance;
        var hub = positions.Count;
        positions.Add(dir * distance);
        colors.Add(centre);
        for (var i = 0; i < points; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * 2f * i / points);
            positions.Add(dir * distance + (side * cos + up * sin) * size);
            colors.Add(rim);
        }
        for (var i = 0; i < points; i++) triangles.AddRange([hub, hub + 1 + i, hub + 1 + (i + 1) % points]);
    }

    private readonly record struct SkyColours(Color Zenith, Color Horizon, Color Below, Vector3 Sun, Color SunColor,
        float SunSize, float Glow)
    {
        public Color At(Vector3 dir)
        {
            var color = dir.Y >= 0f
                ? Color.Lerp(Horizon, Zenith, MathF.Pow(dir.Y, 0.55f))
                : Color.Lerp(Horizon, Below, Math.Min(1f, -dir.Y * 6f));
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(dir, Sun), -1f, 1f)) * 180f / MathF.PI;
            var glow = MathF.Exp(-angle / MathF.Max(0.1f, Glow)) * 0.8f;
            color = Color.Lerp(color, SunColor, glow);
            return color with { A = 1f };
        }
    }
}
