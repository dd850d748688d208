namespace Engine.Rendering;

/// <summary>What happens to the system's object once it has stopped and its last particle is gone.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
