/*
 * Tells how to read a ShaderProperty's four-component default; textures leave it zero.
 */
namespace Engine.Rendering;

public enum ShaderPropertyKind
{
    Color,
    Float,
    Vector,
    Texture,
}
