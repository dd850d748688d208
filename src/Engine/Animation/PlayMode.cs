namespace Engine.Animation;

/// <summary>What playing a state does to the others.</summary>
public enum PlayMode
{
    /// <summary>Stop every other state of the component.</summary>
    StopSameLayer = 0,

    StopAll = 4,
}
