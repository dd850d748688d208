using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A scene's ambient light, fog and sky, set in its document; applied when the object wakes and again
/// whenever a scene finishes loading while it is enabled. Unset values are the engine's defaults.</summary>
public sealed class SceneLighting : Behaviour
{
    // Documents that hold these components must be able to read rendering values.
    static SceneLighting() => RenderingDocuments.EnsureRegistered();

    private RenderSettingsState _values = new();

    public Color AmbientLight { get => _values.AmbientLight; set => _values.AmbientLight = value; }
    public float AmbientIntensity { get => _values.AmbientIntensity; set => _values.AmbientIntensity = value; }
    public bool Fog { get => _values.Fog; set => _values.Fog = value; }
    public FogMode FogMode { get => _values.FogMode; set => _values.FogMode = value; }
    public Color FogColor { get => _values.FogColor; set => _values.FogColor = value; }
    public float FogDensity { get => _values.FogDensity; set => _values.FogDensity = value; }
    public float FogStartDistance { get => _values.FogStartDistance; set => _values.FogStartDistance = value; }
    public float FogEndDistance { get => _values.FogEndDistance; set => _values.FogEndDistance = value; }
    public Material? Skybox { get => _values.Skybox; set => _values.Skybox = value; }

    internal void ApplyTo(RenderSettingsState settings) => settings.CopyFrom(_values);

    protected override void OnEnable()
    {
        var system = RenderSystem.Of(EngineRuntime.Current);
        system.AddSceneLighting(this);
        ApplyTo(system.Settings);
    }

    protected override void OnDisable() => RenderSystem.Of(EngineRuntime.Current).RemoveSceneLighting(this);

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        // A copy starts with the same values but keeps its own.
        var values = new RenderSettingsState();
        values.CopyFrom(_values);
        _values = values;
    }
}
