using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>The scene-wide look of one engine run: ambient light, fog and the sky that cameras clear to.</summary>
public sealed class RenderSettingsState
{
    private static readonly RenderSettingsState Defaults = new();

    public Color AmbientLight { get; set; } = new(0.35f, 0.38f, 0.45f);
    public float AmbientIntensity { get; set; } = 1f;
    public bool Fog { get; set; }
    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public float FogDensity { get; set; } = 0.01f;
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = 300f;

    /// <summary>Drawn behind everything by cameras that clear to the sky; a material of "Skybox/Gradient" or any
    /// shader with <see cref="ShaderFeatures.SkyGradient"/>.</summary>
    public Material? Skybox { get; set; }

    public void Reset() => CopyFrom(Defaults);

    internal void CopyFrom(RenderSettingsState other)
    {
        AmbientLight = other.AmbientLight;
        AmbientIntensity = other.AmbientIntensity;
        Fog = other.Fog;
        FogMode = other.FogMode;
        FogColor = other.FogColor;
        FogDensity = other.FogDensity;
        FogStartDistance = other.FogStartDistance;
        FogEndDistance = other.FogEndDistance;
        Skybox = other.Skybox;
    }
}
