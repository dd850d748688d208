using Engine.Hosting;

namespace Engine.Audio;

/// <summary>The ear of the game: the master volume and a switch that halts every sound (the running host's).</summary>
public static class AudioListener
{
    private static AudioSystem System => AudioSystem.For(EngineRuntime.Current);

    /// <summary>Master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => System.MasterVolume;
        set => System.MasterVolume = value;
    }

    /// <summary>While set, no source advances or is heard; sources keep their state and go on when cleared.</summary>
    public static bool Pause
    {
        get => System.Paused;
        set => System.Paused = value;
    }
}
