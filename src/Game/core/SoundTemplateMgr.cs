namespace Game.Core;

/// <summary>The sound table by id; the game fills it itself (there is no sound data file).</summary>
public sealed class SoundTemplateMgr
{
    public readonly Dictionary<ushort, SoundTemplate> m_mapData = new();

    public SoundTemplate? GetSoundTemplate(ushort wRefID) => m_mapData.GetValueOrDefault(wRefID);

    /// <summary>The entry of that id; a new one (which loads its clip) only when the id is not present.</summary>
    public SoundTemplate CreateSoundTemplate(ushort wID, byte bType, string szResource)
    {
        if (m_mapData.TryGetValue(wID, out var existing)) return existing;
        var created = new SoundTemplate(wID, bType, szResource);
        m_mapData.Add(wID, created);
        return created;
    }

    public bool AddSoundTemplate(SoundTemplate pTemplate) => m_mapData.TryAdd(pTemplate.m_wID, pTemplate);

    /// <summary>Takes the entry out of the table without releasing its clip.</summary>
    public SoundTemplate? RemoveSoundTemplate(ushort wRefID) =>
        m_mapData.Remove(wRefID, out var removed) ? removed : null;

    public void RemoveAll() => m_mapData.Clear();

    public int GetCount() => m_mapData.Count;

    public List<SoundTemplate> GetList() => m_mapData.Values.ToList();
}
