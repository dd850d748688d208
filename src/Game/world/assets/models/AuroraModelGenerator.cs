using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.World.Ocean;

namespace Game.World.Assets.Models;

/// <summary>
/// The aurora of a night spot: a tall curtain bent round the far sky, drawn behind everything, with a painted
/// texture of glowing rays that its <see cref="Aurora"/> component scrolls. The curtain fades out at its top, its
/// bottom and its ends, so the texture's repeats never show an edge. Parameters: "radius", "arc" (degrees),
/// "bottom" and "top" (elevations in degrees), "low" and "high" (the colours at the foot and at the crown).
/// </summary>
public sealed class AuroraModelGenerator : IModelGenerator
{
    private const int TextureWidth = 256;
    private const int TextureHeight = 128;
    private const int Segments = 48;

    public GameObject Build(ModelRecipe recipe)
    {
        var radius = recipe.Get("radius", 450f);
        var arc = recipe.Get("arc", 150f) * Mathf.Deg2Rad;
        var bottom = recipe.Get("bottom", 4f) * Mathf.Deg2Rad;
        var top = recipe.Get("top", 38f) * Mathf.Deg2Rad;
        var low = recipe.Get("low", new Color(0.35f, 1f, 0.55f, 0.9f));
        var high = recipe.Get("high", new Color(0.55f, 0.35f, 0.95f, 0f));

        var root = recipe.NewObject(recipe.Name);
        root.AddComponent<MeshFilter>().SharedMesh = Curtain(recipe.Name, radius, arc, bottom, top, low, high);
        var material = new Material(Shader.Find("Sky/Dome")) { Name = recipe.Name, MainTexture = Rays(recipe.Name) };
        material.MainTextureScale = new Vector2(3f, 1f);
        root.AddComponent<MeshRenderer>().SharedMaterial = material;
        root.AddComponent<Aurora>();
        return root;
    }

    // Three rows of vertices (foot, middle, crown) along the arc, facing the centre.
    private static Mesh Curtain(string name, float radius, float arc, float bottom, float top, Color low, Color high)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        float[] rows = [0f, 0.3f, 1f];
        for (var s = 0; s <= Segments; s++)
        {
            var f = s / (float)Segments;
            var angle = (f - 0.5f) * arc;
            var ends = MathF.Sin(f * MathF.PI); // fade towards both ends of the arc
            var sway = MathF.Sin(f * 9f) * 0.04f;
            foreach (var r in rows)
            {
                var elevation = bottom + (top - bottom) * r + sway * (1f - r);
                var flat = MathF.Cos(elevation) * radius;
                positions.Add(new Vector3(MathF.Sin(angle) * flat, MathF.Sin(elevation) * radius, MathF.Cos(angle) * flat));
                uvs.Add(new Vector2(f, r));
                var color = r < 0.3f ? Color.Lerp(low with { A = 0f }, low, r / 0.3f) : Color.Lerp(low, high, (r - 0.3f) / 0.7f);
                colors.Add(color with { A = color.A * ends });
            }
        }
        var triangles = new List<int>();
        for (var s = 0; s < Segments; s++)
            for (var r = 0; r < rows.Length - 1; r++)
            {
                var a = s * rows.Length + r;
                var b = a + rows.Length;
                triangles.AddRange([a, a + 1, b, b, a + 1, b + 1]);
            }
        var mesh = new Mesh(name);
        mesh.SetVertices(positions.ToArray());
        mesh.SetUvs(uvs.ToArray());
        mesh.SetColors(colors.ToArray());
        mesh.SetTriangles(triangles.ToArray(), 0);
        return mesh;
    }

    // Vertical rays of uneven brightness, repeating across and along, so the scrolled texture never shows a seam.
    private static Texture2D Rays(string name)
    {
        var texture = new Texture2D(name + "_Rays", TextureWidth, TextureHeight) { WrapMode = TextureWrapMode.Repeat };
        var pixels = texture.Pixels;
        for (var y = 0; y < TextureHeight; y++)
        {
            var v = y / (float)TextureHeight * MathF.PI * 2f;
            for (var x = 0; x < TextureWidth; x++)
            {
                var u = x / (float)TextureWidth * MathF.PI * 2f;
                var bend = MathF.Sin(v + u * 2f) * 0.6f;
                var rays = 0.5f + 0.5f * MathF.Sin(u * 11f + bend) * MathF.Sin(u * 5f - bend * 0.5f + 1f);
                var glow = Mathf.Clamp01(0.25f + 0.75f * rays * rays + 0.15f * MathF.Sin(v * 2f + u * 3f));
                var i = (y * TextureWidth + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(glow * 255f);
            }
        }
        texture.Apply();
        return texture;
    }
}
