using System.Numerics;

namespace Engine.UI.Text;

/// <summary>Text laid out by a text engine: its size in design units and its lines, ready to be drawn.</summary>
public abstract class TextLayout
{
    /// <summary>Width of the longest line and height of all lines, in design units.</summary>
    public Vector2 Size { get; protected init; }

    public int LineCount { get; protected init; }

    /// <summary>Some text was left out (line limit or height limit).</summary>
    public bool Truncated { get; protected init; }

    public float FontSize { get; protected init; }
}
