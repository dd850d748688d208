using System.Runtime.InteropServices;
using Engine.Hosting;

namespace Engine.Platform;

/// <summary>Device facts for game code.</summary>
public static class SystemInfo
{
    /// <summary>A random identifier made on the first run and kept in the data folder.</summary>
    public static string DeviceUniqueIdentifier => EngineRuntime.Current.App.DeviceUniqueIdentifier;

    public static string DeviceModel => "Desktop " + RuntimeInformation.OSArchitecture;
    public static string DeviceName => Environment.MachineName;
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static int ProcessorCount => Environment.ProcessorCount;
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
