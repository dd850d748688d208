using System.Buffers;

namespace Engine.Core;

/// <summary>
/// The pooled arrays that frames rent (walks over copies of lists, log lines). The shared pool gives its arrays
/// up after a full collection, so that the next frames to rent would allocate them again; this one keeps them.
/// </summary>
internal static class FramePool<T>
{
    public static readonly ArrayPool<T> Arrays = ArrayPool<T>.Create();
}
