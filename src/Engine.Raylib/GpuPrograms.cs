using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using NativeShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>
/// Compiles the programs that shaders need, once each: the standard program per combination of features and
/// geometry, or a shader's own GLSL. A program that fails to compile is replaced by the magenta one, with one log
/// line. Every program is unloaded once, when the pass is disposed. A textured standard shader drawn with no main
/// texture gets the program without the texture read: the white it would read changes nothing, and a software
/// rasteriser spends more on one texture read than on the rest of such a pixel.
/// </summary>
internal sealed class GpuPrograms : IDisposable
{
    // Samplers use the material map slots that the native mesh draw binds as plain 2D textures.
    public const int MaxSamplers = 6;
    private const int FirstSamplerLocation = (int)ShaderLocationIndex.MapAlbedo;

    private readonly Dictionary<long, GpuProgram?> _programs = new();
    private readonly Dictionary<(int ShaderId, GeometryKind Geometry, bool Untextured), ShaderBinding?> _bindings = new();

    /// <summary>The program and property slots for <paramref name="shader"/> drawn as <paramref name="geometry"/>;
    /// <paramref name="material"/> tells whether the main texture is there to be read.</summary>
    public ShaderBinding? Get(Engine.Rendering.Shader shader, GeometryKind geometry, Engine.Rendering.Material material)
    {
        var untextured = (shader.Features & ShaderFeatures.Textured) != 0 && !HasOwnSource(shader, geometry) &&
                         material.GetTexture(Engine.Rendering.Material.MainTextureName) is null;
        if (_bindings.TryGetValue((shader.Id, geometry, untextured), out var binding)) return binding;
        var program = ProgramFor(shader, geometry, untextured);
        binding = program is null ? null : Bind(shader, program);
        _bindings[(shader.Id, geometry, untextured)] = binding;
        return binding;
    }

    private static bool HasOwnSource(Engine.Rendering.Shader shader, GeometryKind geometry) =>
        shader.VertexSource is not null && shader.FragmentSource is not null && geometry == GeometryKind.Mesh;

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            if (program is not null) Raylib_cs.Raylib.UnloadShader(program.Native);
        _programs.Clear();
        _bindings.Clear();
    }

    private GpuProgram? ProgramFor(Engine.Rendering.Shader shader, GeometryKind geometry, bool untextured)
    {
        var custom = HasOwnSource(shader, geometry);
        var features = untextured ? shader.Features & ~ShaderFeatures.Textured : shader.Features;
        long key = custom ? -shader.Id : ((long)features << 4) | (long)geometry;
        if (_programs.TryGetValue(key, out var cached)) return cached;

        var (vertex, fragment) = custom
            ? (shader.VertexSource!, shader.FragmentSource!)
            : StandardShaderSource.Build(features, geometry);
        var phases = EngineRuntime.HasCurrent ? EngineRuntime.Current.Phases : null;
        var start = phases?.Begin() ?? 0;
        var program = Compile(vertex, fragment);
        phases?.End("shader compiles", start);
        if (program is null)
        {
            Log.Error($"shader '{shader.Name}' ({(custom ? "own GLSL" : shader.Features.ToString())}, {geometry}) " +
                      "did not compile; drawing it in magenta");
            if (!shader.Features.HasFlag(ShaderFeatures.Error) || custom)
            {
                var error = StandardShaderSource.Build(ShaderFeatures.Error, geometry);
                program = Compile(error.Vertex, error.Fragment);
            }
        }
        _programs[key] = program;
        return program;
    }

    private static GpuProgram? Compile(string vertex, string fragment)
    {
        var native = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        // On failure the native side hands back its own default program, which must not be changed or unloaded.
        if (native.Id == 0 || native.Id == Rlgl.GetShaderIdDefault()) return null;
        int Loc(string name) => Raylib_cs.Raylib.GetShaderLocation(native, name);
        // No sampler slot points anywhere until a shader's texture property claims it.
        unsafe
        {
            for (var i = 0; i < MaxSamplers; i++) native.Locs[FirstSamplerLocation + i] = -1;
        }
        return new GpuProgram
        {
            Native = native,
            CameraPosition = Loc("_CameraPosition"),
            CameraForward = Loc("_CameraForward"),
            CameraOrtho = Loc("_CameraOrtho"),
            ViewportHeight = Loc("_ViewportHeight"),
            Viewport = Loc("_Viewport"),
            SkyAtFarPlane = Loc("_SkyAtFarPlane"),
            Ambient = Loc("_Ambient"),
            LightCount = Loc("_LightCount"),
            LightDirections = Loc("_LightDir"),
            LightColors = Loc("_LightColor"),
            FogColor = Loc("_FogColor"),
            FogParams = Loc("_FogParams"),
            InverseViewProjection = Loc("_InvViewProj"),
            Time = Loc("_Time"),
        };
    }

    private static unsafe ShaderBinding Bind(Engine.Rendering.Shader shader, GpuProgram program)
    {
        var native = program.Native;
        var properties = new List<PropertyBinding>();
        foreach (var property in shader.Properties)
        {
            var location = Raylib_cs.Raylib.GetShaderLocation(native, property.Name);
            if (property.Kind != ShaderPropertyKind.Texture)
            {
                if (location >= 0) properties.Add(new PropertyBinding(property.Name, property.Kind, location, -1, -1, -1));
                continue;
            }
            var transform = Raylib_cs.Raylib.GetShaderLocation(native, property.Name + "_ST");
            var present = Raylib_cs.Raylib.GetShaderLocation(native, property.Name + "_Present");
            if (location < 0 && transform < 0 && present < 0) continue;
            var slot = -1;
            if (location >= 0 && !program.SamplerSlots.TryGetValue(property.Name, out slot))
            {
                slot = program.SamplerSlots.Count;
                if (slot < MaxSamplers)
                {
                    program.SamplerSlots[property.Name] = slot;
                    // The native draw tells each map's sampler its slot through these locations.
                    native.Locs[FirstSamplerLocation + slot] = location;
                }
                else
                {
                    Log.Warning($"shader '{shader.Name}' samples more than {MaxSamplers} textures; '{property.Name}' is left out");
                    slot = -1;
                }
            }
            properties.Add(new PropertyBinding(property.Name, property.Kind, location, transform, present, slot));
        }
        return new ShaderBinding { Program = program, Properties = properties.ToArray() };
    }
}
