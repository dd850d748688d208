using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A scene's ambient light, fog and sky, set in its document; applied when the object wakes and again
/// whenever a scene finishes loading while it is enabled.</summary>
public sealed class SceneLighting : Behaviour
{
    // Documents that hold these components must be able to read rendering values.
    static SceneLighting() => RenderingDocuments.EnsureRegistered();

    public Color AmbientLight { get; set; } = new(0.35f, 0.38f, 0.45f);
    public float AmbientIntensity { get; set; } = 1f;
    public bool Fog { get; set; }
    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public float FogDensity { get; set; } = 0.01f;
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = 300f;
    public Material? Skybox { get; set; }

    internal void ApplyTo(RenderSettingsState settings)
    {
        settings.AmbientLight = AmbientLight;
        settings.AmbientIntensity = AmbientIntensity;
        settings.Fog = Fog;
        settings.FogMode = FogMode;
        settings.FogColor = FogColor;
        settings.FogDensity = FogDensity;
        settings.FogStartDistance = FogStartDistance;
        settings.FogEndDistance = FogEndDistance;
        settings.Skybox = Skybox;
    }

    protected override void OnEnable()
    {
        var system = RenderSystem.Of(EngineRuntime.Current);
        system.AddSceneLighting(this);
        ApplyTo(system.Settings);
    }

    protected override void OnDisable() => RenderSystem.Of(EngineRuntime.Current).RemoveSceneLighting(this);
}
