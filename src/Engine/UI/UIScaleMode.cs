namespace Engine.UI;

/// <summary>How the design layout is mapped onto a window of another shape.</summary>
public enum UIScaleMode
{
    /// <summary>The whole design area stays visible; the spare room is on the sides or above and below.</summary>
    Fit,

    /// <summary>The design height fills the window height; the width follows the window's shape.</summary>
    FitHeight,

    /// <summary>The design width fills the window width; the height follows the window's shape.</summary>
    FitWidth,
}
