using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The orthographic interface camera of a widget root: it shows the root's design layout over the 3D scene. It
/// converts between the interface's world space, screen pixels and viewport fractions (0 to 1 from the bottom
/// left), for placing widgets over 3D objects.
/// </summary>
public sealed class UICamera : Behaviour
{
    public UIRoot? Root => UIRoot.Find(Transform);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var root = RequireRoot();
        var design = Vector3.Transform(world, root.Transform.WorldToLocalMatrix);
        var screen = root.Mapping.DesignToScreen(new Vector2(design.X, design.Y));
        return new Vector3(screen, design.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var root = RequireRoot();
        var design = root.Mapping.ScreenToDesign(new Vector2(screen.X, screen.Y));
        return Vector3.Transform(new Vector3(design, screen.Z), root.Transform.LocalToWorldMatrix);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var size = RequireRoot().Mapping.ScreenSize;
        return ScreenToWorldPoint(new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z));
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var size = RequireRoot().Mapping.ScreenSize;
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / size.X, s.Y / size.Y, s.Z);
    }

    /// <summary>
    /// World to clip space (x and y from -1 to 1 across the screen), for drawing 3D objects of the interface layer
    /// with this camera.
    /// </summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var root = RequireRoot();
            var m = root.Mapping;
            var toClip = Matrix4x4.CreateOrthographicOffCenter(0f, m.ScreenSize.X, 0f, m.ScreenSize.Y, -10000f, 10000f);
            return root.Transform.WorldToLocalMatrix * m.DesignToScreenMatrix * toClip;
        }
    }

    private UIRoot RequireRoot() =>
        Root ?? throw new InvalidOperationException($"the interface camera '{Name}' is not under a UIRoot");
}
