using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Finds what a colour curve drives on an object: an <see cref="IAnimatedColor"/>, else its renderer's material.</summary>
internal static class AnimationColors
{
    public static IAnimatedColor? Find(GameObject go)
    {
        if (go.GetComponent<IAnimatedColor>() is { } colored) return colored;
        return go.GetComponent<Renderer>() is { MaterialCount: > 0 } renderer ? new RendererColor(renderer) : null;
    }

    // The renderer's own copy of its material, so that animating one object leaves the others that share it alone.
    private sealed class RendererColor(Renderer renderer) : IAnimatedColor
    {
        public Color AnimatedColor
        {
            get => renderer.Material?.Color ?? Color.White;
            set
            {
                if (renderer.Material is { } material) material.Color = value;
            }
        }
    }
}
