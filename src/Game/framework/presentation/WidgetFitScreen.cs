using Engine.Core;
using Engine.Platform;
using Engine.UI.Widgets;

namespace Game.Framework.UI;

/// <summary>Stretches its widget's width to the screen's shape at its height.</summary>
public sealed class WidgetFitScreen : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<UIWidget>() is not { } widget || Screen.Height <= 0) return;
        widget.Width = (int)((float)Screen.Width / Screen.Height * widget.Height);
    }
}
