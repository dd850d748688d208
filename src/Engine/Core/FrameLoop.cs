using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Keeps the behaviours of the loaded scenes and calls them in order. Destroys are deferred to
/// <see cref="CommitDestroys"/>, the one point per frame where objects leave the scenes.
/// </summary>
internal sealed class FrameLoop(EngineRuntime runtime)
{
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _fixedUpdaters = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, float Due)> _delayedDestroys = new();
    private Behaviour[] _buffer = new Behaviour[64];
    private Behaviour[] _startBuffer = new Behaviour[64];
    private bool _listsNeedCompaction;

    public int UpdaterCount => _updaters.Count;

    public void OnBehaviourAdded(Behaviour behaviour)
    {
        Register(behaviour);
        if (behaviour.GameObject.ActiveInHierarchy) Activate(behaviour);
    }

    /// <summary>Puts the behaviour last in each per-frame list it is in (a kept object used again).</summary>
    public void MoveToEnd(Behaviour behaviour)
    {
        MoveToEnd(_updaters, behaviour);
        MoveToEnd(_lateUpdaters, behaviour);
        MoveToEnd(_fixedUpdaters, behaviour);
    }

    private static void MoveToEnd(List<Behaviour> list, Behaviour behaviour)
    {
        var index = list.LastIndexOf(behaviour);
        if (index < 0 || index == list.Count - 1) return;
        list.RemoveAt(index);
        list.Add(behaviour);
    }

    public void OnBehaviourRemoved(Behaviour behaviour)
    {
        if (behaviour.EnableCalled)
        {
            behaviour.EnableCalled = false;
            Invoke(behaviour, LifecycleCall.OnDisable);
        }
        if (behaviour.Awoken) Invoke(behaviour, LifecycleCall.OnDestroy);
        Forget(behaviour);
    }

    /// <summary>Registers and wakes every behaviour of a new tree (a loaded scene or an instantiated copy).</summary>
    public void OnTreeAdded(GameObject root)
    {
        foreach (var t in root.Transform.EnumerateSubtree())
            foreach (var component in t.GameObject.Components)
                if (component is Behaviour behaviour) Register(behaviour);
        if (root.ActiveInHierarchy) ActivateSubtree(root, isRoot: true);
    }

    public void OnActiveInHierarchyChanged(GameObject root, bool nowActive)
    {
        if (nowActive) ActivateSubtree(root, isRoot: true);
        else DeactivateSubtree(root, isRoot: true);
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.GameObject.IsLive || !behaviour.GameObject.ActiveInHierarchy) return;
        if (behaviour.Enabled)
        {
            if (!behaviour.Awoken) Activate(behaviour);
            else if (!behaviour.EnableCalled)
            {
                behaviour.EnableCalled = true;
                Invoke(behaviour, LifecycleCall.OnEnable);
            }
        }
        else if (behaviour.EnableCalled)
        {
            behaviour.EnableCalled = false;
            Invoke(behaviour, LifecycleCall.OnDisable);
        }
    }

    public void ScheduleDestroy(EngineObject target, float delay)
    {
        if (delay > 0f) _delayedDestroys.Add((target, runtime.Time.GameTime + delay));
        else if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target);
    }

    public bool IsPendingDestroy(EngineObject target) => _destroyQueue.Contains(target);

    /// <summary>Calls OnDisable and OnDestroy through a whole tree, then removes it from its scene.</summary>
    public void DestroyTree(GameObject root)
    {
        // The tree as it stands now, depth first in child order, in a pooled array (objects go during play).
        var objects = FramePool<GameObject>.Arrays.Rent(16);
        var count = 0;
        CollectSubtree(root.Transform, ref objects, ref count);
        for (var o = 0; o < count; o++)
        {
            var components = Rent(objects[o].Components, out var n);
            for (var i = 0; i < n; i++)
                if (components[i] is Behaviour { EnableCalled: true } behaviour)
                {
                    behaviour.EnableCalled = false;
                    Invoke(behaviour, LifecycleCall.OnDisable);
                }
            Return(components);
        }
        for (var o = 0; o < count; o++)
        {
            var components = Rent(objects[o].Components, out var n);
            for (var i = 0; i < n; i++)
                if (components[i] is Behaviour behaviour)
                {
                    if (behaviour.Awoken) Invoke(behaviour, LifecycleCall.OnDestroy);
                    Forget(behaviour);
                }
            Return(components);
        }
        Return(objects);
        root.DetachAndKill();
    }

    private static void CollectSubtree(Transform t, ref GameObject[] objects, ref int count)
    {
        if (count == objects.Length)
        {
            var larger = FramePool<GameObject>.Arrays.Rent(objects.Length * 2);
            Array.Copy(objects, larger, count);
            Return(objects);
            objects = larger;
        }
        objects[count++] = t.GameObject;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) CollectSubtree(children[i], ref objects, ref count);
    }

    public void RunStarts()
    {
        // Behaviours made during another's Start also start before their first frame. Disabled ones wait in the
        // list, so this runs every frame and must not allocate.
        for (var pass = 0; pass < 8 && _pendingStart.Count > 0; pass++)
        {
            var count = Snapshot(_pendingStart, ref _startBuffer);
            var startedAny = false;
            for (var i = 0; i < count; i++)
            {
                var behaviour = _startBuffer[i];
                _startBuffer[i] = null!;
                if (!behaviour.IsAlive || behaviour.Started || !behaviour.IsActiveAndEnabled) continue;
                behaviour.Started = true;
                startedAny = true;
                Invoke(behaviour, LifecycleCall.Start);
            }
            _pendingStart.RemoveAll(static b => !b.IsAlive || b.Started);
            if (!startedAny) break;
        }
    }

    public void RunUpdates() => RunList(_updaters, LifecycleCall.Update);
    public void RunLateUpdates() => RunList(_lateUpdaters, LifecycleCall.LateUpdate);
    public void RunFixedUpdates() => RunList(_fixedUpdaters, LifecycleCall.FixedUpdate);

    /// <summary>Sends an application event to every enabled behaviour of an active object.</summary>
    public void Broadcast(LifecycleCall call)
    {
        foreach (var go in GameObject.EnumerateLoaded(includeInactive: false).ToArray())
            foreach (var component in go.Components.ToArray())
                if (component is Behaviour { IsActiveAndEnabled: true, Awoken: true } behaviour)
                    Invoke(behaviour, call);
    }

    public void CommitDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            var now = runtime.Time.GameTime;
            for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                // An object destroyed before its time (with its parent, or with its scene) leaves the list at once:
                // held here, it would keep its whole former parent tree alive until a due time that may never come.
                if (!_delayedDestroys[i].Target.IsAlive)
                {
                    _delayedDestroys.RemoveAt(i);
                    continue;
                }
                if (_delayedDestroys[i].Due > now) continue;
                _destroyQueue.Add(_delayedDestroys[i].Target);
                _delayedDestroys.RemoveAt(i);
            }
        }
        // OnDestroy may destroy more; keep going until the queue stays empty.
        var guard = 0;
        while (_destroyQueue.Count > 0 && guard++ < 64)
        {
            var batch = Rent(_destroyQueue, out var count);
            _destroyQueue.Clear();
            for (var i = 0; i < count; i++)
                if (batch[i].IsAlive) batch[i].DestroyNow();
            Return(batch);
        }
        CompactLists();
    }

    public void DropPendingDestroys()
    {
        _destroyQueue.Clear();
        _delayedDestroys.Clear();
    }

    private void Register(Behaviour behaviour)
    {
        var kinds = BehaviourCalls.Of(behaviour.GetType());
        if ((kinds & BehaviourCalls.Kind.Update) != 0) _updaters.Add(behaviour);
        if ((kinds & BehaviourCalls.Kind.LateUpdate) != 0) _lateUpdaters.Add(behaviour);
        if ((kinds & BehaviourCalls.Kind.FixedUpdate) != 0) _fixedUpdaters.Add(behaviour);
    }

    private void Forget(Behaviour behaviour)
    {
        runtime.Coroutines.StopAll(behaviour);
        runtime.Invokes.Cancel(behaviour, null);
        _pendingStart.Remove(behaviour);
        _listsNeedCompaction = true;
    }

    private void Activate(Behaviour behaviour)
    {
        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            _pendingStart.Add(behaviour);
            Invoke(behaviour, LifecycleCall.Awake);
        }
        if (behaviour.Enabled && !behaviour.EnableCalled && behaviour.IsAlive &&
            behaviour.GameObject.ActiveInHierarchy)
        {
            behaviour.EnableCalled = true;
            Invoke(behaviour, LifecycleCall.OnEnable);
        }
    }

    private void ActivateSubtree(GameObject go, bool isRoot)
    {
        if (!isRoot && !go.ActiveSelf) return;
        var components = Rent(go.Components, out var count);
        for (var i = 0; i < count; i++)
            if (components[i] is Behaviour behaviour && behaviour.IsAlive && go.ActiveInHierarchy) Activate(behaviour);
        Return(components);
        var children = Rent(go.Transform.Children, out count);
        for (var i = 0; i < count; i++) ActivateSubtree(children[i].GameObject, isRoot: false);
        Return(children);
    }

    private void DeactivateSubtree(GameObject go, bool isRoot)
    {
        if (!isRoot && !go.ActiveSelf) return;
        var components = Rent(go.Components, out var count);
        for (var i = 0; i < count; i++)
            if (components[i] is Behaviour { EnableCalled: true } behaviour)
            {
                behaviour.EnableCalled = false;
                runtime.Coroutines.StopAll(behaviour);
                Invoke(behaviour, LifecycleCall.OnDisable);
            }
        Return(components);
        var children = Rent(go.Transform.Children, out count);
        for (var i = 0; i < count; i++) DeactivateSubtree(children[i].GameObject, isRoot: false);
        Return(children);
    }

    // The calls may add or remove components and children, so a walk goes over a copy: a pooled array, since
    // effects and widgets are shown and hidden during play.
    private static T[] Rent<T>(IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        var copy = FramePool<T>.Arrays.Rent(Math.Max(1, count));
        for (var i = 0; i < count; i++) copy[i] = list[i];
        return copy;
    }

    private static void Return<T>(T[] copy) => FramePool<T>.Arrays.Return(copy, clearArray: true);

    // Calls may add or remove behaviours, so loops run over a copy kept in a reused buffer.
    private static int Snapshot(List<Behaviour> list, ref Behaviour[] buffer)
    {
        if (buffer.Length < list.Count) buffer = new Behaviour[list.Count * 2];
        list.CopyTo(buffer);
        return list.Count;
    }

    private void RunList(List<Behaviour> list, LifecycleCall call)
    {
        var count = Snapshot(list, ref _buffer);
        for (var i = 0; i < count; i++)
        {
            var behaviour = _buffer[i];
            _buffer[i] = null!;
            if (behaviour.Started && behaviour.IsActiveAndEnabled) Invoke(behaviour, call);
        }
    }

    private void CompactLists()
    {
        if (!_listsNeedCompaction) return;
        _listsNeedCompaction = false;
        _updaters.RemoveAll(static b => !b.IsAlive);
        _lateUpdaters.RemoveAll(static b => !b.IsAlive);
        _fixedUpdaters.RemoveAll(static b => !b.IsAlive);
    }

    private void Invoke(Behaviour behaviour, LifecycleCall call)
    {
        try
        {
            behaviour.InvokeCall(call);
        }
        catch (Exception e)
        {
            runtime.ReportException(e, $"{behaviour.GetType().Name}.{call}");
        }
    }
}
