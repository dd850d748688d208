using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// One playable instance of a sound-table entry, bound to an owner object. Each play makes a short-lived
/// "Audio: name" object; effects remove it after their play time, music plays on the owner's own source.
/// </summary>
public sealed class RSSound
{
    public const byte FadeNone = 0;
    public const byte FadeIn = 1;
    public const byte FadeOut = 2;

    // A full swing of the volume between 0 and 1 takes this long.
    private const float FadeSeconds = 3f;

    // Loops are played for this many clip lengths before their object is removed.
    private const short LoopPlayCount = 10000;

    public ushort m_wID;
    public SoundTemplate m_pSoundTemplate;
    public GameObject m_pOwner;
    public GameObject? m_pSoundObject;
    public AudioSource? m_pAudioSource;
    public byte m_bType;
    public bool m_flagPlay;
    public float m_fPlayTime;
    public float m_fCurPlayTime;
    public short m_wPlayCount = 1;
    public short m_wCurPlayCount;
    public byte m_bFadeInOutType;
    public float m_fVolume = 1f;
    public float m_fCurVolume = 1f;
    public bool m_flagFadeOut;
    public bool m_flagChangeStopMode;
    public bool m_flagMute;

    // Effects and loops play on the sound pool's objects (music on the owner's own source); the number of the
    // taking tells whether the object is still this sound's.
    private int m_nTaking;
    private bool Pooled => m_bType != SoundTemplate.TypeMusic;

    public RSSound(GameObject pOwner, SoundTemplate pSoundTemplate)
    {
        m_pOwner = pOwner;
        m_pSoundTemplate = pSoundTemplate;
        m_wID = pSoundTemplate.m_wID;
        m_bType = pSoundTemplate.m_bType;
        m_fPlayTime = pSoundTemplate.GetPlayTime();
        if (m_bType == SoundTemplate.TypeLoopEffect) m_wPlayCount = LoopPlayCount;
    }

    public void SetFadeIn() => m_bFadeInOutType = FadeIn;

    public void SetFadeOut() => m_bFadeInOutType = FadeOut;

    /// <summary>Plays once at a world position; nothing happens without a clip.</summary>
    public void OnPlay(Vector3 vPosition, float fVolume, float fPitch, float fTime)
    {
        var clip = m_pSoundTemplate.OnLoad();
        if (clip is null) return;
        // Music plays on the owner's own source, so it cannot play once the owner is gone.
        if (m_bType == SoundTemplate.TypeMusic && m_pOwner == null) return;

        m_fVolume = fVolume;
        m_fCurVolume = m_bFadeInOutType == FadeIn ? 0.01f : fVolume;

        if (Pooled)
        {
            m_pAudioSource = SoundObjectPool.Take(clip, out m_nTaking);
            m_pSoundObject = m_pAudioSource.GameObject;
            m_pSoundObject.Transform.Position = vPosition;
        }
        else
        {
            m_pSoundObject = new GameObject("Audio: " + clip.Name);
            m_pSoundObject.Transform.Position = vPosition;
            m_pAudioSource = m_pOwner.GetComponent<AudioSource>() ?? NewSource(m_pOwner);
        }
        m_pAudioSource.Clip = clip;
        m_pAudioSource.Volume = m_fCurVolume;
        m_pAudioSource.Pitch = fPitch;

        m_fPlayTime = clip.Length;
        m_fCurPlayTime = 0f;
        m_pAudioSource.Loop = m_bType != SoundTemplate.TypeEffect;
        if (m_bType == SoundTemplate.TypeLoopEffect) m_fPlayTime = m_wPlayCount * clip.Length;

        m_pAudioSource.Play();
        if (fTime > 0f) m_pAudioSource.Time = fTime;
        m_flagPlay = true;

        if (Pooled) SoundObjectPool.Release(m_pSoundObject, m_nTaking, m_fPlayTime);
    }

    /// <summary>Plays at the owner's position and follows the owner; nothing happens once the owner is gone.</summary>
    public void OnPlay(float fVolume, float fPitch, float fTime)
    {
        if (m_pOwner == null) return;
        OnPlay(m_pOwner.Transform.Position, fVolume, fPitch, fTime);
        m_pSoundObject?.Transform.SetParent(m_pOwner.Transform);
    }

    /// <summary>Lets go of the owner and the play's object, for a channel that plays and is not kept.</summary>
    internal void Forget()
    {
        m_pOwner = null!;
        m_pSoundObject = null;
        m_pAudioSource = null;
        m_flagPlay = false;
    }

    public bool IsPlaying() => Source is { IsPlaying: true };

    // The source of this sound's play, while it is this sound's: a pooled object may have been rested and taken by
    // another play since.
    private AudioSource? Source =>
        m_pAudioSource == null || (Pooled && !SoundObjectPool.Holds(m_pAudioSource.GameObject, m_nTaking)) ? null : m_pAudioSource;

    public void OnStop()
    {
        if (m_pSoundObject != null && m_flagPlay)
        {
            var source = Source;
            if (Pooled) SoundObjectPool.Release(m_pSoundObject, m_nTaking, 0.01f);
            else EngineObject.Destroy(m_pSoundObject, 0.01f);
            if (source != null && source.IsPlaying)
            {
                source.Loop = false;
                source.Stop();
            }
        }
        m_flagPlay = false;
        m_pSoundObject = null;
    }

    /// <summary>Toggles muting; it reaches the audio source of the current playing, if there is one.</summary>
    public void OnMute()
    {
        m_flagMute = !m_flagMute;
        if (Source is { } source) source.Mute = m_flagMute;
    }

    /// <summary>
    /// The per-frame step a manager runs while the channel plays: music fades and never ends by time; a one-shot
    /// effect stops once its play time has passed (after a fade-out, when one is asked for or running).
    /// </summary>
    public void OnUpdate(float fDeltaTime)
    {
        if (!m_flagPlay) return;
        switch (m_bType)
        {
            case SoundTemplate.TypeMusic:
                UpdateMusic(fDeltaTime);
                break;
            case SoundTemplate.TypeEffect:
                UpdateEffect(fDeltaTime);
                break;
            // A looping effect is ended by its user's stop, or when its object is removed after its play time.
        }
    }

    /// <summary>Raises the volume by a third of the elapsed seconds, up to the target volume.</summary>
    public void OnFadeIn(float fDeltaTime)
    {
        m_fCurVolume += fDeltaTime / FadeSeconds;
        if (m_fCurVolume > m_fVolume)
        {
            m_fCurVolume = m_fVolume;
            m_bFadeInOutType = FadeNone;
        }
        if (Source is { } source) source.Volume = m_fCurVolume;
    }

    /// <summary>Lowers the volume by a third of the elapsed seconds; below 0 the fade ends silent.</summary>
    public void OnFadeOut(float fDeltaTime)
    {
        m_fCurVolume -= fDeltaTime / FadeSeconds;
        if (m_fCurVolume < 0f)
        {
            m_bFadeInOutType = FadeNone;
            if (Source is { } silent) silent.Volume = 0f;
            return;
        }
        if (Source is { } source) source.Volume = m_fCurVolume;
    }

    private void UpdateMusic(float dt)
    {
        TakeFadeOutRequest();
        if (m_bFadeInOutType == FadeOut)
        {
            OnFadeOut(dt);
            if (m_bFadeInOutType == FadeNone) OnStop();
        }
        else if (m_bFadeInOutType == FadeIn)
        {
            OnFadeIn(dt);
        }
    }

    private void UpdateEffect(float dt)
    {
        m_fCurPlayTime += dt;
        if (m_fCurPlayTime <= m_fPlayTime && !m_flagChangeStopMode)
        {
            if (m_bFadeInOutType == FadeIn) OnFadeIn(dt);
            return;
        }
        TakeFadeOutRequest();
        switch (m_bFadeInOutType)
        {
            case FadeNone:
                OnStop();
                break;
            case FadeOut:
                OnFadeOut(dt);
                if (m_bFadeInOutType == FadeNone) OnStop();
                break;
            default:
                // A fade-in still running when the play time is over has nothing left to act on: the sound
                // object goes with its play time, so the channel stops too.
                OnStop();
                break;
        }
    }

    private void TakeFadeOutRequest()
    {
        if (!m_flagFadeOut) return;
        m_flagFadeOut = false;
        m_bFadeInOutType = FadeOut;
    }

    private static AudioSource NewSource(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
