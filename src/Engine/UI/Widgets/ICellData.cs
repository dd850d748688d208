namespace Engine.UI.Widgets;

/// <summary>The data of one cell of a recycling list; the list keeps <see cref="Index"/> (its position).</summary>
public interface ICellData
{
    int Index { get; set; }
}
