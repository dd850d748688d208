using System.Numerics;

namespace Engine.UI;

/// <summary>A corner of a widget triangle: screen position in pixels (origin bottom left), texture coordinates
/// (v = 0 at the top row of the texture) and colour.</summary>
public struct UIVertex
{
    public Vector2 Position;
    public Vector2 UV;
    public byte R, G, B, A;
}
