using Engine.Core;
using Engine.Rendering;

namespace Game.World.Cameras;

/// <summary>
/// Sits on a view's camera object and frees the view's render texture when that object goes, whether the view
/// is ended or its scene unloads; a camera still drawing into the texture is sent back to the screen first.
/// </summary>
public sealed class ViewTextureRelease : Behaviour
{
    public RenderTexture? Texture { get; set; }

    /// <summary>A camera outside this object (the main camera of a splash view) that draws into the texture.</summary>
    public Camera? Drawing { get; set; }

    protected override void OnDestroy()
    {
        if (Texture is not { } texture) return;
        if (Drawing is { } camera && camera && ReferenceEquals(camera.TargetTexture, texture)) camera.TargetTexture = null;
        texture.Release();
        texture.Dispose();
        Texture = null;
    }
}
