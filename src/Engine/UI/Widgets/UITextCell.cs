using Engine.Core;

namespace Engine.UI.Widgets;

/// <summary>A list cell that shows its data's text on the first label below it (for tools and simple lists).</summary>
public sealed class UITextCell : UICell
{
    public int TapCount { get; private set; }

    public override void UpdateData(ICellData data)
    {
        if (GameObject.GetComponentInChildren<UILabel>(includeInactive: true) is { } label)
            label.Text = data is UITextCellData text ? text.Text : $"#{data.Index}";
    }

    public override void OnClick() => TapCount++;
}
