using Engine.Assets;
using Engine.Audio;

namespace Game.Core;

/// <summary>One entry of the sound table: an id, a kind (1 music, 2 one-shot effect, 3 looping effect) and a clip.</summary>
public sealed class SoundTemplate
{
    public const byte TypeMusic = 1;
    public const byte TypeEffect = 2;
    public const byte TypeLoopEffect = 3;

    public ushort m_wID;
    public byte m_bType;
    public string m_szResouce;
    public AudioClip? m_pAudioClip;
    public bool m_flagLoad;

    /// <summary>Loads the clip at once, so that the first play needs no loading.</summary>
    public SoundTemplate(ushort wID, byte bType, string szResource)
    {
        m_wID = wID;
        m_bType = bType;
        m_szResouce = szResource;
        OnLoad();
    }

    /// <summary>The clip, loaded on the first call that finds it; none while the resource is missing.</summary>
    public AudioClip? OnLoad()
    {
        if (m_flagLoad) return m_pAudioClip;
        m_pAudioClip = Resources.TryLoad<AudioClip>(m_szResouce);
        m_flagLoad = m_pAudioClip is not null;
        return m_pAudioClip;
    }

    public float GetPlayTime() => m_pAudioClip?.Length ?? 0f;

    public void UnLoadAsset()
    {
        if (m_pAudioClip is not null) Resources.Unload(m_pAudioClip);
        m_pAudioClip = null;
        m_flagLoad = false;
    }
}
