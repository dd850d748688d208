namespace Engine.UI.Widgets;

/// <summary>Cell data that is just a line of text.</summary>
public sealed class UITextCellData(string text) : ICellData
{
    public string Text { get; set; } = text;
    public int Index { get; set; }
}
