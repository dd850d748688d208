namespace Game.World.Cameras;

/// <summary>The kind of a camera effect; an effect has exactly one.</summary>
public enum eCameraEffect : byte
{
    /// <summary>A pure delay.</summary>
    NONE = 0,
    Move = 1,
    Rotation = 2,
    Follow = 4,
    Vibration = 8,
    /// <summary>Takes its time and does nothing.</summary>
    Animation = 16,
    /// <summary>The field-of-view kick.</summary>
    Forward = 32,
}
