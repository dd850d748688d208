namespace Engine.UI.Widgets;

public enum UIGridArrangement
{
    /// <summary>Children fill a row left to right, then the next row below.</summary>
    Horizontal,

    /// <summary>Children fill a column top to bottom, then the next column to the right.</summary>
    Vertical,
}
