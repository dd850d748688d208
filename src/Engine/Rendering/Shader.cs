using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A named way of drawing: the properties it reads from materials, its render queue and blending, and the program
/// that the host runs for it: the engine's standard program with <see cref="Features"/>, or GLSL of its own
/// (<see cref="VertexSource"/> and <see cref="FragmentSource"/>, GLSL 330 with the standard attribute and uniform
/// names). Shaders are found by name in the running engine's registry (<see cref="Find"/>).
/// </summary>
[SharedByCopies]
public sealed class Shader
{
    private static int _nextId;
    private readonly Dictionary<string, ShaderProperty> _byName = new(StringComparer.Ordinal);
    private readonly ShaderProperty[] _properties = [];

    public Shader()
    {
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A number unique to this shader in the run, for host caches.</summary>
    public int Id { get; }

    public required string Name { get; init; }

    public IReadOnlyList<ShaderProperty> Properties
    {
        get => _properties;
        init
        {
            _properties = value.ToArray();
            foreach (var property in _properties) _byName[property.Name] = property;
        }
    }

    public int RenderQueue { get; init; } = Rendering.RenderQueue.Geometry;
    public ShaderBlend Blend { get; init; } = ShaderBlend.Opaque;
    public ShaderCull Cull { get; init; } = ShaderCull.Back;
    public bool ZWrite { get; init; } = true;
    public bool ZTest { get; init; } = true;
    /// <summary>Off: the shader writes only depth (a mask that hides what is drawn behind it later).</summary>
    public bool ColorWrite { get; init; } = true;
    public ShaderFeatures Features { get; init; }
    public string? VertexSource { get; init; }
    public string? FragmentSource { get; init; }

    /// <summary>True for the stand-in that <see cref="Find"/> gives for a name no shader has.</summary>
    public bool IsFallback { get; internal init; }

    public bool HasProperty(string name) => _byName.ContainsKey(name);

    public bool TryGetProperty(string name, out ShaderProperty property) => _byName.TryGetValue(name, out property);

    /// <summary>The shader of that name; a name no shader has gives the magenta stand-in and one log line.</summary>
    public static Shader Find(string name) => RenderSystem.Current.Shaders.Find(name);

    /// <summary>Whether a shader of that name is registered (no stand-in, no log line).</summary>
    public static bool Exists(string name) => RenderSystem.Current.Shaders.Exists(name);

    /// <summary>Adds (or replaces) a shader in the running engine's registry.</summary>
    public static void Register(Shader shader) => RenderSystem.Current.Shaders.Register(shader);

    public override string ToString() => IsFallback ? $"{Name} (missing)" : Name;
}
