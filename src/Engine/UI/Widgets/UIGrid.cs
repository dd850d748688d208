using System.Numerics;
using Engine.Core;

namespace Engine.UI.Widgets;

/// <summary>
/// Places its children on a grid of equal cells (hidden children take no cell unless
/// <see cref="HideInactive"/> is off), at start and whenever <see cref="Reposition"/> is called.
/// </summary>
public sealed class UIGrid : Behaviour
{
    private readonly List<Transform> _children = new();

    public UIGridArrangement Arrangement { get; set; } = UIGridArrangement.Horizontal;
    public float CellWidth { get; set; } = 100f;
    public float CellHeight { get; set; } = 100f;

    /// <summary>Cells a row (or column); 0 puts all children on one line.</summary>
    public int MaxPerLine { get; set; }

    public bool HideInactive { get; set; } = true;

    /// <summary>Sort the children by name before placing them.</summary>
    public bool SortByName { get; set; }

    /// <summary>Where the block of cells sits relative to this object (the first cell's centre for TopLeft).</summary>
    public UIPivot Pivot { get; set; } = UIPivot.TopLeft;

    /// <summary>Reposition at the next late update.</summary>
    public bool RepositionNow { get; set; }

    protected override void Start() => Reposition();

    protected override void LateUpdate()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    public void Reposition()
    {
        _children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!HideInactive || child.GameObject.ActiveSelf) _children.Add(child);
        }
        if (SortByName) _children.Sort(static (a, b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name));
        if (_children.Count == 0) return;

        var perLine = MaxPerLine > 0 ? MaxPerLine : int.MaxValue;
        int maxX = 0, maxY = 0;
        for (var i = 0; i < _children.Count; i++)
        {
            var (x, y) = Cell(i, perLine);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
        }
        // Shift the block by the pivot: TopLeft keeps the first cell at the origin.
        var pivot = UIPivots.Offset(Pivot);
        var shift = new Vector2(-pivot.X * maxX * CellWidth, (1f - pivot.Y) * maxY * CellHeight);
        for (var i = 0; i < _children.Count; i++)
        {
            var (x, y) = Cell(i, perLine);
            var t = _children[i];
            t.LocalPosition = new Vector3(x * CellWidth + shift.X, -y * CellHeight + shift.Y, t.LocalPosition.Z);
        }
    }

    private (int X, int Y) Cell(int index, int perLine) => Arrangement == UIGridArrangement.Horizontal
        ? (index % perLine, index / perLine)
        : (index / perLine, index % perLine);
}
