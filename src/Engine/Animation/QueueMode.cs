namespace Engine.Animation;

/// <summary>When a queued state starts.</summary>
public enum QueueMode
{
    /// <summary>Once every other state of the component has stopped.</summary>
    CompleteOthers = 0,

    /// <summary>At once.</summary>
    PlayNow = 2,
}
