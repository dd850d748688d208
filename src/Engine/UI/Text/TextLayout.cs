using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// Text laid out by a text engine: its size in design units and its lines, ready to be drawn. Engines may fill a
/// layout they made before again, so that laying out changing text allocates nothing.
/// </summary>
public abstract class TextLayout
{
    /// <summary>Width of the longest line and height of all lines, in design units.</summary>
    public Vector2 Size { get; protected set; }

    public int LineCount { get; protected set; }

    /// <summary>Some text was left out (line limit or height limit).</summary>
    public bool Truncated { get; protected set; }

    /// <summary>A word too long for the line was broken inside (scripts without spaces, such as Thai, have no other break).</summary>
    public bool BrokeWord { get; protected set; }

    public float FontSize { get; protected set; }
}
