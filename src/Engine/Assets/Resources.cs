/*
 * Forwards each call to the resource store of the current host and keeps no assets or state
 * itself.
 */
using Engine.Hosting;

namespace Engine.Assets;

/// <summary>The running host's resources, for game code.</summary>
public static class Resources
{
    /// <summary>
    /// Looked up anew on each call, so a change of the current host takes effect with the next one.
    /// </summary>
    private static ResourceStore Store => EngineRuntime.Current.Resources;

    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);
    /// <summary>
    /// With no type given, the store is asked for a plain object.
    /// </summary>
    public static object? Load(string path) => Store.Load(path, typeof(object));
    public static object? Load(string path, Type type) => Store.Load(path, type);
    public static T? TryLoad<T>(string path) where T : class => (T?)Store.TryLoad(path, typeof(T));
    public static List<T> LoadAll<T>(string folder) where T : class => Store.LoadAll<T>(folder);
    public static bool Exists<T>(string path) where T : class => Store.Exists<T>(path);
    public static void Register(string path, object asset) => Store.Register(path, asset);
    public static void Unload(object asset) => Store.Release(asset);
}
