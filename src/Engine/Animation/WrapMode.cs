namespace Engine.Animation;

/// <summary>What a clip does past its end.</summary>
public enum WrapMode
{
    /// <summary>Use the wrap mode of the clip, or of the animation component when the clip has none (then once).</summary>
    Default = 0,

    /// <summary>Play to the end, then stop.</summary>
    Once = 1,

    /// <summary>Start again from the beginning.</summary>
    Loop = 2,

    /// <summary>Run back and forth between the start and the end.</summary>
    PingPong = 4,

    /// <summary>Hold the last frame and keep playing (never stops by itself).</summary>
    ClampForever = 8,
}
