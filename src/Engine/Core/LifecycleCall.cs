namespace Engine.Core;

/// <summary>The engine calls a behaviour can receive.</summary>
internal enum LifecycleCall
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnDisable,
    OnDestroy,
    Pause,
    Resume,
    FocusGained,
    FocusLost,
    Quit,
}
