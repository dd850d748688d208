/*
 * Corrects the ocean's settings before anything is sized or divided by them. Start calls
 * ValidateSettings ahead of the arrays, transforms and tiles, and each bad value is replaced in
 * its field and reported through Warn. The wind, scale and normal-scale checks return the value to
 * use, so windx, normal_scale and Waves run the same rules when a setting changes later.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.World.Ocean;

/// <summary>The settings check at start: a setting that would break the waves is clamped, with one log line
/// naming it, so a scene's slip never shows as an index failure or NaN waves.</summary>
public sealed partial class OceanCS
{
    public const string ShaderName = "Water/Ocean";
    private const int MaxGrid = 256;
    private const float MinWind = 0.1f;
    private const float MinScale = 1e-4f;

    internal void ValidateSettings()
    {
        if (material is null)
        {
            Warn("has no material; using the shader " + ShaderName);
            material = new Material(Shader.Find(ShaderName));
        }
        // Both sizes are settled before the level count below, which reads the corrected values.
        width = PowerOfTwo(nameof(width), width);
        height = PowerOfTwo(nameof(height), height);
        if (tiles_x < 1 || tiles_y < 1)
        {
            Warn($"tiles_x {tiles_x}, tiles_y {tiles_y} give no tile; using 1 x 1");
            tiles_x = Math.Max(1, tiles_x);
            tiles_y = Math.Max(1, tiles_y);
        }
        // This case only warns: CreateTiles removes at most one tile fewer than it made, so a 1 x
        // 1 grid still keeps its tile.
        if (tiles_x * tiles_y < 4)
            Warn($"tiles_x {tiles_x} x tiles_y {tiles_y} is fewer than the four tiles the start removes three of; the last tile is kept");
        pWindx = ValidWind(pWindx);
        scale = ValidScale(scale);
        pNormal_scale = ValidNormalScale(pNormal_scale);
        // NaN passes a test for zero or less, hence the separate finite checks; y is kept as it
        // is.
        if (size.X <= 0f || size.Z <= 0f || !float.IsFinite(size.X) || !float.IsFinite(size.Z))
        {
            Warn($"size {size} needs a positive x and z; using 150 x 150");
            size = new Vector3(150f, size.Y, 150f);
        }

        // Every tile's level needs a list, and a level's step cannot pass the grid.
        var levels = (int)Math.Log2(Math.Min(width, height)) + 1;
        // Mirrors the level formula in CreateTiles: a 4 x 4 grid has corner tiles at distance 2,
        // so two lists are needed. A 32 x 32 grid allows at most 6 levels, with steps 1 to 32.
        var needed = 1;
        for (var i = 0; i < tiles_y; i++)
            for (var j = 0; j < tiles_x; j++)
                needed = Math.Max(needed, Math.Max(Math.Abs(tiles_y / 2 - i), Math.Abs(tiles_x / 2 - j)));
        var wanted = Math.Clamp(Math.Max(max_LOD, needed), 1, levels);
        if (wanted != max_LOD)
        {
            Warn($"max_LOD {max_LOD} does not fit the tiles and the {width} x {height} grid; using {wanted}");
            max_LOD = wanted;
        }
    }

    /// <summary>
    /// A negative wind passes, as only its magnitude counts. Zero would make P_spectrum divide by a
    /// zero wind length and fill the spectrum with NaN.
    /// </summary>
    private float ValidWind(float value)
    {
        if (float.IsFinite(value) && MathF.Abs(value) >= MinWind) return value;
        Warn($"pWindx {value} must be a wind speed above 0; using {MinWind}");
        return MinWind;
    }

    private float ValidScale(float value)
    {
        if (float.IsFinite(value) && MathF.Abs(value) >= MinScale) return value;
        Warn($"scale {value} must be above 0 (the normals divide by it); using {MinScale}");
        return MinScale;
    }

    /// <summary>
    /// InitWaveGenerator divides the tile size by this, so zero would give an infinite patch whose
    /// wave vectors are all zero.
    /// </summary>
    private int ValidNormalScale(int value)
    {
        if (value >= 1) return value;
        Warn($"pNormal_scale {value} must be at least 1; using 1");
        return 1;
    }

    /// <summary>
    /// Clamps first, then rounds up, so the result cannot pass MaxGrid: 100 becomes 128, 300
    /// becomes 256, and 0 or less becomes 2.
    /// </summary>
    private int PowerOfTwo(string name, int value)
    {
        var clamped = Math.Clamp(value, 2, MaxGrid);
        var power = (int)BitOperations.RoundUpToPowerOf2((uint)clamped);
        if (power == value) return value;
        Warn($"{name} {value} must be a power of two from 2 to {MaxGrid}; using {power}");
        return power;
    }

    private void Warn(string message) => Log.Warning($"OceanCS '{Name}': {message}");
}
