using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>
/// A cloth banner hung from a yard along x, its foot free, filled by the wind towards -z (the side that faces the
/// fishing camera): a hem along the yard and the foot, and a coin emblem on the front. The cloth is unlit so that
/// the offer reads in its own colour whichever way the sun stands; the spot still tints it with the sky.
/// Parameters: "width", "height", "billow" (metres the middle stands out), "cloth", "hem", "coin", "rim".
/// </summary>
public sealed class BannerModelGenerator : IModelGenerator
{
    private static readonly float[] Rows = [0f, 0.1f, 0.3f, 0.5f, 0.7f, 0.9f, 1f];
    private const int Columns = 14;

    public GameObject Build(ModelRecipe recipe)
    {
        var width = recipe.Get("width", 2.4f);
        var height = recipe.Get("height", 0.8f);
        var billow = recipe.Get("billow", 0.18f);
        var cloth = Unlit(recipe.Name + "_cloth", recipe.Get("cloth", new Color(0.95f, 0.76f, 0.19f)));
        var hem = Unlit(recipe.Name + "_hem", recipe.Get("hem", new Color(0.8f, 0.42f, 0.1f)));
        var coin = Unlit(recipe.Name + "_coin", recipe.Get("coin", new Color(1f, 0.88f, 0.35f)));
        var rim = Unlit(recipe.Name + "_rim", recipe.Get("rim", new Color(0.72f, 0.45f, 0.08f)));

        var mesh = new MeshBuilder();
        // The cloth's surface: the middle of the span stands out most, less towards the yard that holds it.
        Vector3 Cloth(float u, float v) =>
            new((u - 0.5f) * width, (v - 0.5f) * height, -billow * MathF.Sin(MathF.PI * u) * (0.35f + 0.65f * (1f - v)));

        foreach (var front in new[] { true, false })
        {
            var outward = front ? -Vector3.UnitZ : Vector3.UnitZ;
            var grid = new int[Rows.Length, Columns + 1];
            for (var r = 0; r < Rows.Length; r++)
                for (var c = 0; c <= Columns; c++)
                {
                    var u = (float)c / Columns;
                    grid[r, c] = mesh.Vertex(Cloth(u, Rows[r]), new Vector2(u, Rows[r]), outward);
                }
            for (var r = 0; r < Rows.Length - 1; r++)
            {
                mesh.SubMesh = r == 0 || r == Rows.Length - 2 ? 1 : 0;
                for (var c = 0; c < Columns; c++)
                    mesh.Quad(grid[r, c], grid[r, c + 1], grid[r + 1, c + 1], grid[r + 1, c], outward);
            }
        }

        // The emblem stands just proud of the cloth's fullest point, a rim round a coin.
        var middle = Cloth(0.5f, 0.5f);
        var radius = height * 0.3f;
        mesh.SubMesh = 3;
        mesh.Flat(Circle(radius * 1.18f), middle + new Vector3(0f, 0f, -0.01f), Vector3.UnitX, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        mesh.SubMesh = 2;
        mesh.Flat(Circle(radius), middle + new Vector3(0f, 0f, -0.02f), Vector3.UnitX, Vector3.UnitY, new Vector2(0.5f, 0.5f));

        var root = recipe.NewObject(recipe.Name);
        ModelParts.Mesh(recipe, "Cloth", root, mesh.Build(recipe.Name + "_banner"), cloth, hem, coin, rim);
        return root;
    }

    private static Material Unlit(string name, Color color) =>
        new(Shader.Find("Unlit/Color")) { Name = name, Color = color };

    private static List<Vector2> Circle(float radius)
    {
        const int segments = 24;
        var points = new List<Vector2>(segments);
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            points.Add(new Vector2(cos * radius, sin * radius));
        }
        return points;
    }
}
