using System.Numerics;

namespace Game.World.Ocean;

/// <summary>The water height under a world point, for floating bodies.</summary>
public sealed partial class OceanCS
{
    /// <summary>
    /// The water height at world x and world z (<paramref name="y"/> is the z coordinate). The point is first
    /// taken into the tile's own space, so a moved, turned or scaled sea still floats a boat on the waves that are
    /// drawn; the field repeats every tile size. Until the first frame of waves it answers the surface's height.
    /// </summary>
    public float GetWaterHeightAtLocation(float x, float y)
    {
        var space = _tiles.Count > 0 && _tiles[0] is { IsAlive: true } tile ? tile.Transform : Transform;
        var local = space.InverseTransformPoint(new Vector3(x, 0f, y));
        var h = 0f;
        if (data.Length == width * height && width > 0 && height > 0)
        {
            var u = local.X / size.X - MathF.Floor(local.X / size.X);
            var w = local.Z / size.Z - MathF.Floor(local.Z / size.Z);
            var col = Math.Min((int)MathF.Floor(u * width), width - 1);
            var row = Math.Min((int)MathF.Floor(w * height), height - 1);
            EnsureHeights(col);
            h = data[row * width + col].Real * scale / (width * height);
        }
        return space.TransformPoint(new Vector3(local.X, h, local.Z)).Y;
    }
}
