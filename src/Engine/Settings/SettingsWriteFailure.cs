namespace Engine.Settings;

/// <summary>The stored settings cannot be written: the file, the latest reason, and since when (local time).</summary>
public sealed record SettingsWriteFailure(string Path, string Reason, DateTime Since);
