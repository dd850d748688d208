using Engine.Mathematics;

namespace Game.World.Ocean;

/// <summary>The water type of the spot and the colour pair of each type.</summary>
public sealed partial class OceanCS
{
    public enum WaterType
    {
        Normal = 0,
        Ice = 1,
        Dark = 2,
    }

    public WaterType waterType = WaterType.Normal;
    public Color waterColor = new(0.3f, 0.4f, 0.3f, 1f);
    public Color surfaceColor = new(0.3f, 0.5f, 0.3f, 1f);
    public Color iceWaterColor = new(0.3f, 0.4f, 0.3f, 1f);
    public Color iceSurfaceColor = new(0.3f, 0.5f, 0.3f, 1f);
    public Color darkWaterColor = new(0.3f, 0.4f, 0.3f, 1f);
    public Color darkSurfaceColor = new(0.3f, 0.5f, 0.3f, 1f);

    /// <summary>Gives the surface material the colour pair of <see cref="waterType"/>; another value sets nothing.</summary>
    public void UpdateWaterColor()
    {
        if (material is null) return;
        var pair = waterType switch
        {
            WaterType.Normal => (waterColor, surfaceColor),
            WaterType.Ice => (iceWaterColor, iceSurfaceColor),
            WaterType.Dark => (darkWaterColor, darkSurfaceColor),
            _ => ((Color, Color)?)null,
        };
        if (pair is not { } colors) return;
        material.SetColor("_WaterColor", colors.Item1);
        material.SetColor("_SurfaceColor", colors.Item2);
    }
}
