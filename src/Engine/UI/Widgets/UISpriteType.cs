namespace Engine.UI.Widgets;

public enum UISpriteType
{
    /// <summary>The sprite stretched over the widget.</summary>
    Simple,

    /// <summary>Nine parts: the sprite's borders keep their size and the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part of the widget, by fill direction and amount (gauges, cool-downs).</summary>
    Filled,
}
