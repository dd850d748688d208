using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>The shaders of one engine run by name: the built-in ones, any the game registers, and shader
/// documents among the resources (<see cref="ShaderDocuments"/>), loaded when first asked for.</summary>
[SharedByCopies]
public sealed class ShaderRegistry
{
    public const string FallbackName = "Hidden/InternalErrorShader";

    private readonly Dictionary<string, Shader> _shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Shader> _missing = new(StringComparer.Ordinal);

    private readonly Func<string, Shader?>? _load;

    internal ShaderRegistry(Func<string, Shader?>? load = null)
    {
        _load = load;
        foreach (var shader in BuiltinShaders.Create()) Register(shader);
    }

    public IEnumerable<string> Names => _shaders.Keys.Order(StringComparer.Ordinal);

    public void Register(Shader shader)
    {
        _shaders[shader.Name] = shader;
        _missing.Remove(shader.Name);
    }

    public bool Exists(string name) => _shaders.ContainsKey(name) || (!_missing.ContainsKey(name) && TryLoad(name));

    private bool TryLoad(string name)
    {
        if (_load?.Invoke(name) is not { } loaded) return false;
        Register(loaded);
        return true;
    }

    public Shader Find(string name)
    {
        if (_shaders.TryGetValue(name, out var shader)) return shader;
        if (_missing.TryGetValue(name, out var standIn)) return standIn;
        if (TryLoad(name)) return _shaders[name];
        // One stand-in per missing name, so the log says it once and materials still report the name they asked for.
        Log.Warning($"shader '{name}' not found; drawing in magenta instead");
        standIn = BuiltinShaders.Fallback(name);
        _missing[name] = standIn;
        return standIn;
    }
}
