namespace Engine.UI.Widgets;

public enum UIFillDirection
{
    /// <summary>From the left edge (from the right when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge (from the top when inverted).</summary>
    Vertical,

    /// <summary>A quarter turn about the bottom-left corner, from the top edge towards the right.</summary>
    Radial90,

    /// <summary>A half turn about the middle of the bottom edge, from the left towards the right.</summary>
    Radial180,

    /// <summary>A full turn about the centre, clockwise from the top.</summary>
    Radial360,
}
