namespace Engine.Rendering;

/// <summary>The drawn frame as a host hands it over: opaque straight RGBA, rows from the top.</summary>
public sealed record ScreenPixels(int Width, int Height, byte[] Rgba);
