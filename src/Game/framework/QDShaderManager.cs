using Engine.Rendering;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// The game's fixed set of named shaders, looked up once per run (`GlobalData` does it when it is set up) and
/// handed out by kind or by name.
/// </summary>
public sealed class QDShaderManager : Singleton<QDShaderManager>
{
    public bool _isLoad;
    public Dictionary<string, Shader> _dicShader = new(StringComparer.Ordinal);
    public readonly string[] _shaderNames = ["Mobile/Diffuse", "MatCap/Vertex/Textured Multiply"];

    /// <summary>
    /// Registers each shader of the list in order; false at the first one missing (those found before it stay).
    /// </summary>
    public bool LoadShaderFiles()
    {
        foreach (var name in _shaderNames)
        {
            if (!Shader.Exists(name)) return false;
            _dicShader[name] = Shader.Find(name);
        }
        _isLoad = true;
        return true;
    }

    public Shader? GetShader(eQDShaderType type) =>
        type >= 0 && (int)type < _shaderNames.Length ? GetShader(_shaderNames[(int)type]) : null;

    public Shader? GetShader(string name) => _dicShader.GetValueOrDefault(name);
}
