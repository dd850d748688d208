using Engine.Mathematics;

namespace Engine.UI.Widgets;

/// <summary>Content of a scroll view that knows its own extent (a recycling list shows only part of it).</summary>
public interface IScrollContent
{
    /// <summary>The content's bounds in the scroll view's (panel's) space.</summary>
    Rect ContentBounds { get; }
}
