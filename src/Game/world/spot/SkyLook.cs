using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.World.Ocean;

namespace Game.World.Spot;

/// <summary>
/// The light of one sky, kept on the sky's dome: the sun or moon (direction towards it, colour, intensity), the
/// ambient light and the fog. While one sky fades into the next the spot takes the mix of both looks.
/// </summary>
public sealed class SkyLook : Behaviour
{
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.3f, 0.55f, 0.78f));
    public Color LightColor { get; set; } = new(1f, 0.96f, 0.88f);
    public float LightIntensity { get; set; } = 1f;
    public Color AmbientLight { get; set; } = new(0.45f, 0.5f, 0.56f);
    public Color FogColor { get; set; } = new(0.72f, 0.82f, 0.9f);
    public float FogStartDistance { get; set; } = 20f;
    public float FogEndDistance { get; set; } = 160f;

    /// <summary>Lights the spot with the look of <paramref name="from"/> blended towards <paramref name="to"/> by <paramref name="t"/>.</summary>
    public static void Apply(SkyLook from, SkyLook? to, float t, Light? sun, OceanCS? ocean)
    {
        var next = to ?? from;
        t = Math.Clamp(to is null ? 0f : t, 0f, 1f);
        var direction = Vector3.Normalize(Vector3.Lerp(from.SunDirection, next.SunDirection, t) + new Vector3(0f, 1e-4f, 0f));
        RenderSettings.AmbientLight = Color.Lerp(from.AmbientLight, next.AmbientLight, t);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Color.Lerp(from.FogColor, next.FogColor, t);
        RenderSettings.FogStartDistance = Mathf.Lerp(from.FogStartDistance, next.FogStartDistance, t);
        RenderSettings.FogEndDistance = Mathf.Lerp(from.FogEndDistance, next.FogEndDistance, t);
        if (sun is not null && sun)
        {
            sun.Color = Color.Lerp(from.LightColor, next.LightColor, t);
            sun.Intensity = Mathf.Lerp(from.LightIntensity, next.LightIntensity, t);
            sun.Transform.Rotation = Rotations.LookRotation(-direction, Vector3.UnitY);
        }
        if (ocean is not null && ocean)
        {
            ocean.SunDir = new Vector4(direction, 0f);
            ocean.material?.SetVector("_SunDir", ocean.SunDir);
        }
    }
}
