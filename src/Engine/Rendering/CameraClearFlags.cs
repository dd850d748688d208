namespace Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky of <see cref="RenderSettings.Skybox"/> (its background colour when there is none).</summary>
    Skybox,
    SolidColor,
    /// <summary>Only the depth, so it draws over the cameras before it.</summary>
    Depth,
    Nothing,
}
