using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI.Widgets;

/// <summary>
/// A recycling list of cells inside a scroll view: it makes cells from <see cref="CellTemplate"/> only for the
/// rows that the clip region shows (plus one), and while scrolling hands the cells that leave the view the data of
/// the rows that come in. Rows run downwards from this object's origin, <see cref="Columns"/> cells a row.
/// </summary>
public sealed class UICellList : Behaviour, IScrollContent
{
    private readonly List<ICellData> _data = new();
    private readonly List<UICell> _active = new();
    private readonly Stack<UICell> _free = new();
    private bool _refreshAll;

    /// <summary>The cell object to copy (a template resource or a hidden object of the scene).</summary>
    public GameObject? CellTemplate { get; set; }

    public float CellWidth { get; set; } = 200f;
    public float CellHeight { get; set; } = 100f;
    public int Columns { get; set; } = 1;

    public IReadOnlyList<ICellData> Data => _data;
    public IReadOnlyList<UICell> ActiveCells => _active;

    public event Action<UICell>? CellTapped;

    public int RowCount => _data.Count == 0 ? 0 : (_data.Count + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);

    public void AddData(ICellData data)
    {
        data.Index = _data.Count;
        _data.Add(data);
    }

    public void ClearData()
    {
        _data.Clear();
        foreach (var cell in _active) Recycle(cell);
        _active.Clear();
    }

    /// <summary>Gives every shown cell its data again (after the data changed).</summary>
    public void Refresh()
    {
        _refreshAll = true;
        UpdateCells();
    }

    public Rect ContentBounds
    {
        get
        {
            var columns = Math.Max(1, Columns);
            var width = columns * CellWidth;
            var height = RowCount * CellHeight;
            var origin = ToPanelSpace();
            return new Rect(origin.X - width / 2f, origin.Y - height, width, height);
        }
    }

    protected override void Awake()
    {
        // A cell model placed in the scene is only a model.
        if (CellTemplate is { IsTemplate: false } model) model.SetActive(false);
    }

    protected override void LateUpdate() => UpdateCells();

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _refreshAll = true;
    }

    internal void NotifyTapped(UICell cell) => CellTapped?.Invoke(cell);

    /// <summary>Brings the shown cells in line with the scroll position (the frame does this after the late calls).</summary>
    public void UpdateCells()
    {
        var (first, last) = VisibleRange();
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            var index = cell.Data?.Index ?? -1;
            if (index >= first && index <= last && index < _data.Count && ReferenceEquals(_data[index], cell.Data)) continue;
            _active.RemoveAt(i);
            Recycle(cell);
        }
        for (var index = first; index <= last && index < _data.Count; index++)
        {
            UICell? shown = null;
            foreach (var cell in _active)
                if (ReferenceEquals(cell.Data, _data[index])) { shown = cell; break; }
            if (shown is not null)
            {
                if (_refreshAll) Give(shown, index);
                continue;
            }
            var fresh = TakeCell();
            if (fresh is null) return;
            _active.Add(fresh);
            Give(fresh, index);
        }
        _refreshAll = false;
    }

    private void Give(UICell cell, int index)
    {
        var columns = Math.Max(1, Columns);
        var row = index / columns;
        var column = index % columns;
        var x = (column - (columns - 1) / 2f) * CellWidth;
        var y = -(row + 0.5f) * CellHeight;
        cell.Transform.LocalPosition = new Vector3(x, y, 0f);
        var data = _data[index];
        data.Index = index;
        cell.Data = data;
        cell.List = this;
        cell.UpdateCount++;
        cell.UpdateData(data);
    }

    private (int First, int Last) VisibleRange()
    {
        if (_data.Count == 0) return (0, -1);
        var columns = Math.Max(1, Columns);
        var panel = UIPanel.Find(Transform);
        if (panel is null || !panel.IsClipping) return (0, _data.Count - 1);

        // The clip region in this object's space.
        var clip = panel.FinalClipRect;
        var m = panel.Transform.LocalToWorldMatrix * Transform.WorldToLocalMatrix;
        var top = Vector3.Transform(new Vector3(0f, clip.YMax, 0f), m).Y;
        var bottom = Vector3.Transform(new Vector3(0f, clip.YMin, 0f), m).Y;
        var firstRow = Math.Max(0, (int)MathF.Floor(-MathF.Max(top, bottom) / CellHeight));
        // A row that only touches the bottom edge is not shown.
        var lastRow = Math.Min(RowCount - 1, (int)MathF.Floor((-MathF.Min(top, bottom) - 0.01f) / CellHeight));
        if (lastRow < firstRow) return (0, -1);
        return (firstRow * columns, Math.Min(_data.Count - 1, (lastRow + 1) * columns - 1));
    }

    private UICell? TakeCell()
    {
        while (_free.Count > 0)
        {
            var cell = _free.Pop();
            if (!cell) continue;
            cell.GameObject.SetActive(true);
            return cell;
        }
        if (CellTemplate is null) return null;
        var copy = Instantiate(CellTemplate, Transform);
        copy.SetActive(true);
        var made = copy.GetComponent<UICell>();
        if (made is null)
        {
            Diagnostics.Log.Error($"cell list '{Name}': the cell template '{CellTemplate.Name}' has no UICell component");
            Destroy(copy);
        }
        return made;
    }

    private void Recycle(UICell cell)
    {
        if (!cell) return;
        cell.Data = null;
        cell.GameObject.SetActive(false);
        _free.Push(cell);
    }

    private Vector2 ToPanelSpace()
    {
        var panel = UIPanel.Find(Transform.Parent ?? Transform);
        if (panel is null) return Vector2.Zero;
        var p = Vector3.Transform(Vector3.Zero, Transform.LocalToWorldMatrix * panel.Transform.WorldToLocalMatrix);
        return new Vector2(p.X, p.Y);
    }
}
