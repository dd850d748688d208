using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Receives the touches of every tap area under a widget root, by the widget's object (its name tells which
/// widget). A screen registers itself with <see cref="UIRoot.AddListener"/>.
/// </summary>
public interface IUIEventListener
{
    void OnWidgetPressed(GameObject widget);

    void OnWidgetReleased(GameObject widget);

    void OnWidgetTapped(GameObject widget);
}
