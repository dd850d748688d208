using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>The running engine's ambient light, fog and sky, for game code. Loading a scene resets them to the
/// defaults and then to what the scene's <see cref="SceneLighting"/> sets.</summary>
public static class RenderSettings
{
    private static RenderSettingsState State => RenderSystem.Current.Settings;

    public static Color AmbientLight { get => State.AmbientLight; set => State.AmbientLight = value; }
    public static float AmbientIntensity { get => State.AmbientIntensity; set => State.AmbientIntensity = value; }
    public static bool Fog { get => State.Fog; set => State.Fog = value; }
    public static FogMode FogMode { get => State.FogMode; set => State.FogMode = value; }
    public static Color FogColor { get => State.FogColor; set => State.FogColor = value; }
    public static float FogDensity { get => State.FogDensity; set => State.FogDensity = value; }
    public static float FogStartDistance { get => State.FogStartDistance; set => State.FogStartDistance = value; }
    public static float FogEndDistance { get => State.FogEndDistance; set => State.FogEndDistance = value; }
    public static Material? Skybox { get => State.Skybox; set => State.Skybox = value; }
}
