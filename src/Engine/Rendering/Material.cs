using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A shader and the values it draws with, by property name ("_Color", "_MainTex", "_Timer"). Values are kept by
/// name whatever the shader, so swapping the shader keeps them (the main texture too); <see cref="HasProperty"/>
/// tells whether the current shader reads a name. A value that was never set reads as the shader's default.
/// </summary>
[SharedByCopies]
public sealed class Material
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private static readonly Vector4 NoTextureTransform = new(1f, 1f, 0f, 0f);

    private readonly Dictionary<string, Vector4> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _textureTransforms = new(StringComparer.Ordinal);
    private Shader _shader;
    private int _renderQueue = -1;

    public Material(Shader shader)
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = shader.Name;
    }

    /// <summary>A copy with the same shader and values.</summary>
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        CopyPropertiesFromMaterial(source);
        _renderQueue = source._renderQueue;
    }

    public string Name { get; set; }

    /// <summary>The shader; setting another keeps every value (and the render queue the material set itself).</summary>
    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The queue this material draws in: its own when set, else its shader's. Set -1 to go back to the shader's.</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : _shader.RenderQueue;
        set => _renderQueue = value < 0 ? -1 : value;
    }

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    public bool HasProperty(string name) => _shader.HasProperty(name);

    public void SetColor(string name, Color color) => _values[name] = new Vector4(color.R, color.G, color.B, color.A);

    public Color GetColor(string name)
    {
        var v = GetVector(name, defaultValue: Vector4.One);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetFloat(string name, float value) => _values[name] = new Vector4(value, 0f, 0f, 0f);

    public float GetFloat(string name) => GetVector(name, Vector4.Zero).X;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public Vector4 GetVector(string name) => GetVector(name, Vector4.Zero);

    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

    public Texture? GetTexture(string name) =>
        _textures.TryGetValue(name, out var texture) && texture is { IsDisposed: false } ? texture : null;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = GetTextureTransform(name);
        _textureTransforms[name] = new Vector4(st.X, st.Y, offset.X, offset.Y);
    }

    public Vector2 GetTextureOffset(string name)
    {
        var st = GetTextureTransform(name);
        return new Vector2(st.Z, st.W);
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = GetTextureTransform(name);
        _textureTransforms[name] = new Vector4(scale.X, scale.Y, st.Z, st.W);
    }

    public Vector2 GetTextureScale(string name)
    {
        var st = GetTextureTransform(name);
        return new Vector2(st.X, st.Y);
    }

    /// <summary>Scale in x and y, offset in z and w, as the shader's "name_ST" value.</summary>
    public Vector4 GetTextureTransform(string name) =>
        _textureTransforms.TryGetValue(name, out var st) ? st : NoTextureTransform;

    /// <summary>Takes every value of <paramref name="other"/> (not its shader or queue).</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        foreach (var (name, value) in other._values) _values[name] = value;
        foreach (var (name, texture) in other._textures) _textures[name] = texture;
        foreach (var (name, st) in other._textureTransforms) _textureTransforms[name] = st;
    }

    /// <summary>The value the host draws with: what was set, else the shader's default for it.</summary>
    internal Vector4 GetVector(string name, Vector4 defaultValue)
    {
        if (_values.TryGetValue(name, out var value)) return value;
        return _shader.TryGetProperty(name, out var property) && property.Kind != ShaderPropertyKind.Texture
            ? property.Default
            : defaultValue;
    }

    public override string ToString() => $"{Name} ({_shader})";
}
