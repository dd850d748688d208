using Engine.Core;

namespace Game.Core;

/// <summary>
/// A lazily made single instance, the base of the platform services (`class QDTimeServer : Singleton&lt;QDTimeServer&gt;`).
/// Main thread only: the first use is not guarded against a second thread.
/// </summary>
[SharedByCopies]
public class Singleton<T> where T : class, new()
{
    protected static T? _instance;

    public static T Instance => _instance ??= new T();

    /// <summary>Tests: forgets the instance so that the next use makes a new one.</summary>
    internal static void ResetForTests() => _instance = null;
}
