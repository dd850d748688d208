namespace Engine.Raylib;

/// <summary>No window could be opened (no display, no graphics context).</summary>
public sealed class WindowUnavailableException(string reason) : Exception(reason);
