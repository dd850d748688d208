namespace Engine.Hosting;

/// <summary>An exception that game code raised inside a frame, passed on by a host that rethrows them.</summary>
public sealed class GameCodeException(Exception inner)
    : Exception($"game code failed: {inner.GetType().Name}: {inner.Message}", inner);
