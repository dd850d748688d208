using System.Collections;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// A component that receives the engine's calls. The order of calls for one behaviour is:
/// <list type="number">
/// <item><see cref="Awake"/> once, when it is added to an active object (or when its object first becomes active);</item>
/// <item><see cref="OnEnable"/> whenever it becomes enabled and active, <see cref="OnDisable"/> when it stops being so;</item>
/// <item><see cref="Start"/> once, before its first frame, only while enabled;</item>
/// <item>every frame while enabled and active: <see cref="FixedUpdate"/> (zero or more times), <see cref="Update"/>,
/// then its coroutines and timed calls, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/> and <see cref="OnApplicationQuit"/> when the
/// host reports them;</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it or its object was destroyed (after
/// <see cref="OnDisable"/>), or when its scene ends.</item>
/// </list>
/// Per-frame calls cost nothing for types that do not override them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && IsAlive) EngineRuntime.Current.Loop.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAlive && IsAttached && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Moves this behaviour's per-frame calls behind every other behaviour's, where those of a behaviour added now
    /// would be: for an object that is kept and used again in place of a new one. The calls of the current frame
    /// keep their order.
    /// </summary>
    protected void TakeLastPlaceInFrameOrder()
    {
        if (IsAttached && IsAlive) EngineRuntime.Current.Loop.MoveToEnd(this);
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void InvokeCall(LifecycleCall call)
    {
        switch (call)
        {
            case LifecycleCall.Awake: Awake(); break;
            case LifecycleCall.OnEnable: OnEnable(); break;
            case LifecycleCall.Start: Start(); break;
            case LifecycleCall.Update: Update(); break;
            case LifecycleCall.LateUpdate: LateUpdate(); break;
            case LifecycleCall.FixedUpdate: FixedUpdate(); break;
            case LifecycleCall.OnDisable: OnDisable(); break;
            case LifecycleCall.OnDestroy: OnDestroy(); break;
            case LifecycleCall.Pause: OnApplicationPause(true); break;
            case LifecycleCall.Resume: OnApplicationPause(false); break;
            case LifecycleCall.FocusGained: OnApplicationFocus(true); break;
            case LifecycleCall.FocusLost: OnApplicationFocus(false); break;
            case LifecycleCall.Quit: OnApplicationQuit(); break;
        }
    }

    /// <summary>Calls the method of that name on this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) =>
        EngineRuntime.Current.Invokes.Schedule(this, methodName, delay, repeatRate: -1f);

    /// <summary>Looks the method up ahead (on a scene's first frame), so that its first timed call in play makes nothing.</summary>
    protected void PrepareInvoke(string methodName) => MethodCaller.HasMethod(GetType(), methodName);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        EngineRuntime.Current.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => EngineRuntime.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => EngineRuntime.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => EngineRuntime.Current.Invokes.IsPending(this, methodName);

    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null) EngineRuntime.Current.Coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => EngineRuntime.Current.Coroutines.StopAll(this);

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        Awoken = false;
        Started = false;
        EnableCalled = false;
    }
}
