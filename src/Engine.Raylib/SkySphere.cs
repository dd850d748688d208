using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Raylib;

/// <summary>
/// The sphere of directions that a gradient sky is drawn on, so that its colours are worked out once a vertex
/// instead of once a pixel. The gradient runs from the horizon by the elevation's sine to a power, steep at the
/// horizon for powers under one: the rings lie where the colour has moved on by a thirty-second of its range,
/// and at most six degrees apart, so that the colour between them stays within a level or so of the exact one.
/// </summary>
internal static class SkySphere
{
    private const int Segments = 48;
    private const float ColourStep = 1f / 32f;
    private const float MaxRingStep = 6f * MathF.PI / 180f;

    /// <summary>The sphere for a gradient of <paramref name="exponent"/> (as the shader takes it, at least 0.01).</summary>
    public static EngineMesh Build(float exponent)
    {
        var e = MathF.Max(exponent, 0.01f);
        var up = RingAngles(e);
        // The same rings below the horizon, where the gradient runs to the bottom colour alike.
        var angles = new List<float>(up.Count * 2);
        for (var i = up.Count - 1; i > 0; i--) angles.Add(-up[i]);
        angles.AddRange(up);

        var positions = new System.Numerics.Vector3[angles.Count * (Segments + 1)];
        var v = 0;
        foreach (var angle in angles)
        {
            var (sinUp, cosUp) = MathF.SinCos(angle);
            for (var k = 0; k <= Segments; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI * 2f * k / Segments);
                positions[v++] = new System.Numerics.Vector3(cosUp * sin, sinUp, cosUp * cos);
            }
        }
        var triangles = new int[(angles.Count - 1) * Segments * 6];
        var t = 0;
        for (var r = 0; r < angles.Count - 1; r++)
            for (var k = 0; k < Segments; k++)
            {
                var a = r * (Segments + 1) + k;
                var b = a + Segments + 1;
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = a + 1;
                triangles[t++] = a + 1;
                triangles[t++] = b;
                triangles[t++] = b + 1;
            }
        var mesh = new EngineMesh("SkySphere");
        mesh.SetVertices(positions);
        mesh.SetUvs(new System.Numerics.Vector2[positions.Length]);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>Ring elevations in radians from the horizon (0) to straight up.</summary>
    internal static List<float> RingAngles(float exponent)
    {
        var angles = new List<float> { 0f };
        var top = MathF.PI / 2f;
        while (angles[^1] < top)
        {
            var angle = angles[^1];
            var colour = MathF.Pow(MathF.Sin(angle), exponent) + ColourStep;
            var next = colour >= 1f ? top : MathF.Asin(MathF.Pow(colour, 1f / exponent));
            angles.Add(MathF.Min(MathF.Min(next, angle + MaxRingStep), top));
        }
        return angles;
    }
}
