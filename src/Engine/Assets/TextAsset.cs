using System.Text;
using Engine.Core;

namespace Engine.Assets;

/// <summary>A text or binary resource, kept as its bytes.</summary>
[SharedByCopies]
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8 text; a byte-order mark is kept as the first character.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    public static TextAsset FromText(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));
}
