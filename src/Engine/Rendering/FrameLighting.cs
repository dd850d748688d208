/*
 * Holds plain values that engine code fills through internal setters and others only read, with
 * the lights in a fixed array of which the first LightCount entries are valid.
 */
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>The light and fog of one frame, the same for every camera.</summary>
public sealed class FrameLighting
{
    public const int MaxLights = 4;

    private readonly DirectionalLight[] _lights = new DirectionalLight[MaxLights];

    /// <summary>Ambient colour times intensity.</summary>
    public Color Ambient { get; internal set; }
    public int LightCount { get; internal set; }
    public ReadOnlySpan<DirectionalLight> Lights => _lights.AsSpan(0, LightCount);
    public bool Fog { get; internal set; }
    public FogMode FogMode { get; internal set; }
    public Color FogColor { get; internal set; }
    public float FogDensity { get; internal set; }
    public float FogStart { get; internal set; }
    public float FogEnd { get; internal set; }

    /// <summary>
    /// Leaves LightCount alone, so the caller sets that too; a count above MaxLights makes Lights
    /// throw.
    /// </summary>
    internal void SetLight(int index, DirectionalLight light) => _lights[index] = light;
}
