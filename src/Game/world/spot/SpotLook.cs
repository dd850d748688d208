using Engine.Core;
using Engine.Mathematics;
using Game.World.Ocean;

namespace Game.World.Spot;

/// <summary>
/// What a spot's map asks of the sea round it, kept on the map's root: its water type and, where the spot's
/// water has its own colour (a tropical lagoon, a dark trench), that colour pair for the type.
/// </summary>
public sealed class SpotLook : Behaviour
{
    public OceanCS.WaterType WaterType { get; set; } = OceanCS.WaterType.Normal;
    /// <summary>A colour pair for the water type; a transparent colour keeps the sea's own.</summary>
    public Color WaterColor { get; set; } = new(0f, 0f, 0f, 0f);
    public Color SurfaceColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Gives the sea this spot's water type (and colours) and applies them at once.</summary>
    public void ApplyTo(OceanCS ocean)
    {
        ocean.waterType = WaterType;
        if (WaterColor.A > 0f && SurfaceColor.A > 0f)
        {
            switch (WaterType)
            {
                case OceanCS.WaterType.Ice:
                    (ocean.iceWaterColor, ocean.iceSurfaceColor) = (WaterColor, SurfaceColor);
                    break;
                case OceanCS.WaterType.Dark:
                    (ocean.darkWaterColor, ocean.darkSurfaceColor) = (WaterColor, SurfaceColor);
                    break;
                default:
                    (ocean.waterColor, ocean.surfaceColor) = (WaterColor, SurfaceColor);
                    break;
            }
        }
        ocean.UpdateWaterColor();
    }
}
