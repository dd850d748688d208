using System.Numerics;

namespace Engine.Rendering;

/// <summary>A value a shader reads from its material, with the value a new material starts with.</summary>
public readonly record struct ShaderProperty(string Name, ShaderPropertyKind Kind, Vector4 Default = default)
{
    public static ShaderProperty Color(string name, float r = 1f, float g = 1f, float b = 1f, float a = 1f) =>
        new(name, ShaderPropertyKind.Color, new Vector4(r, g, b, a));

    public static ShaderProperty Float(string name, float value = 0f) =>
        new(name, ShaderPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));

    public static ShaderProperty Vector(string name, Vector4 value = default) => new(name, ShaderPropertyKind.Vector, value);

    public static ShaderProperty Texture(string name) => new(name, ShaderPropertyKind.Texture);
}
