using Engine.Core;

namespace Engine.UI.Widgets;

/// <summary>Fills the cell list on its object with text lines at start: <see cref="Items"/>, or numbered lines.</summary>
public sealed class UITextListSource : Behaviour
{
    public List<string> Items { get; set; } = new();

    /// <summary>With no items: this many lines "Prefix 1", "Prefix 2"...</summary>
    public int Count { get; set; }

    public string Prefix { get; set; } = "Item";

    protected override void Start()
    {
        if (GetComponent<UICellList>() is not { } list) return;
        list.ClearData();
        if (Items.Count > 0)
            foreach (var item in Items) list.AddData(new UITextCellData(item));
        else
            for (var i = 1; i <= Count; i++) list.AddData(new UITextCellData($"{Prefix} {i}"));
        list.Refresh();
    }
}
