using System.Numerics;
using Engine.Core;
using Engine.UI.Widgets;

namespace Game.Framework;

/// <summary>Where a screen's global message popup goes: in front of everything under the interface camera.</summary>
public static class GlobalPopupPlacement
{
    public const int Depth = 1000;

    /// <summary>Puts the popup under the first child of the screen's interface camera (or the camera, or the widget
    /// root), in front at scale 1, drawn over every other panel.</summary>
    public static void Place(UIBase screen, GameObject popup)
    {
        var camera = screen.m_pUICamera;
        var parent = camera != null && camera.Transform.ChildCount > 0
            ? camera.Transform.GetChild(0)
            : camera?.Transform ?? screen.m_pUIGameObject?.Transform;
        popup.Transform.SetParent(parent);
        popup.Transform.LocalPosition = new Vector3(0f, 0f, -2000f);
        popup.Transform.LocalScale = Vector3.One;
        popup.GetOrAddComponent<UIPanel>().Depth = Depth;
    }
}
