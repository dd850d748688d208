using Engine.Rendering;
using NativeShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>One compiled GLSL program with the locations of the uniforms the scene pass sets for every view.</summary>
internal sealed class GpuProgram
{
    public required NativeShader Native { get; init; }
    public int CameraPosition { get; init; } = -1;
    public int CameraForward { get; init; } = -1;
    public int CameraOrtho { get; init; } = -1;
    public int ViewportHeight { get; init; } = -1;
    public int Viewport { get; init; } = -1;
    public int Ambient { get; init; } = -1;
    public int LightCount { get; init; } = -1;
    public int LightDirections { get; init; } = -1;
    public int LightColors { get; init; } = -1;
    public int FogColor { get; init; } = -1;
    public int FogParams { get; init; } = -1;
    public int InverseViewProjection { get; init; } = -1;
    public int Time { get; init; } = -1;
    public int SkyAtFarPlane { get; init; } = -1;

    /// <summary>Sampler uniform names and the material map slot each is bound to (the same for every shader that
    /// shares the program).</summary>
    public Dictionary<string, int> SamplerSlots { get; } = new(StringComparer.Ordinal);

    /// <summary>The view whose uniforms were last set on this program.</summary>
    public int ViewStamp { get; set; } = -1;
}

/// <summary>How one shader's properties reach a program: a uniform per value, a sampler slot per texture.</summary>
internal sealed class ShaderBinding
{
    public required GpuProgram Program { get; init; }
    public required PropertyBinding[] Properties { get; init; }
}

internal readonly record struct PropertyBinding(
    string Name,
    ShaderPropertyKind Kind,
    int Location,
    int TransformLocation,
    int PresentLocation,
    int Sampler);
