namespace Engine.Rendering;

/// <summary>Drawing state that game code sets around <see cref="Camera.Render"/>.</summary>
public static class GL
{
    /// <summary>Swap front and back faces for cameras rendered while set (for mirrored views such as reflections).</summary>
    public static bool InvertCulling
    {
        get => RenderSystem.Current.InvertCulling;
        set => RenderSystem.Current.InvertCulling = value;
    }
}
