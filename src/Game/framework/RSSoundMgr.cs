using Engine.Core;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// The sound channels of one owner, in the order they were made: the manager gives them their per-frame time
/// keeping and fades, and lets stopped channels go, at most one per update.
/// </summary>
public sealed class RSSoundMgr
{
    public GameObject m_pOwner;
    public List<RSSound> m_listData = new();

    public RSSoundMgr(GameObject pOwner) => m_pOwner = pOwner;

    /// <summary>A channel for the entry; kept in the list unless it is a one-shot effect.</summary>
    public RSSound CreateRSSound(SoundTemplate pSoundTemplate)
    {
        var sound = new RSSound(m_pOwner, pSoundTemplate);
        if (sound.m_bType != SoundTemplate.TypeEffect) m_listData.Add(sound);
        return sound;
    }

    public RSSound? GetRSSound(int nIndex) => nIndex >= 0 && nIndex < m_listData.Count ? m_listData[nIndex] : null;

    public List<RSSound> GetList() => m_listData;

    public int GetCount() => m_listData.Count;

    public RSSound? RemoveRSSound(int nIndex)
    {
        if (nIndex < 0 || nIndex >= m_listData.Count) return null;
        var sound = m_listData[nIndex];
        if (sound.IsPlaying()) sound.OnStop();
        m_listData.RemoveAt(nIndex);
        return sound;
    }

    public void RemoveRSSound(RSSound pSound)
    {
        if (pSound.IsPlaying()) pSound.OnStop();
        m_listData.Remove(pSound);
    }

    public void AllStop()
    {
        foreach (var sound in m_listData) sound.OnStop();
    }

    public void RemoveAll()
    {
        AllStop();
        m_listData.Clear();
    }

    public bool IsPlaying()
    {
        foreach (var sound in m_listData)
            if (sound.m_flagPlay) return true;
        return false;
    }

    public void OnUpdate(float fDeltaTime)
    {
        if (m_listData.Count == 0) return;
        foreach (var sound in m_listData) sound.OnUpdate(fDeltaTime);
        for (var i = 0; i < m_listData.Count; i++)
        {
            if (m_listData[i].m_flagPlay) continue;
            m_listData.RemoveAt(i);
            return;
        }
    }
}
