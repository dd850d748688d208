namespace Game.Core.Tables;

/// <summary>The skills by id, filled by code; icons load on demand and are released together.</summary>
public sealed class SkillTemplateMgr
{
    public Dictionary<ushort, SkillTemplate> m_mapData = new();

    /// <summary>Adds the record unless its id is taken; the earlier record stays.</summary>
    public void AddSkillTemplate(SkillTemplate pSkillTemplate) => m_mapData.TryAdd(pSkillTemplate.m_wID, pSkillTemplate);

    public SkillTemplate? GetSkillTemplate(ushort wRefID) => m_mapData.GetValueOrDefault(wRefID);

    public SkillTemplate? RemoveSkillTemplate(ushort wRefID) => m_mapData.Remove(wRefID, out var removed) ? removed : null;

    public void RemoveAll() => m_mapData.Clear();

    public int GetCount() => m_mapData.Count;

    /// <summary>The record's main icon, loaded on demand; none when the id is absent.</summary>
    public Engine.Rendering.Texture? GetIconTexture(ushort wRefID) => GetSkillTemplate(wRefID)?.GetIconTexture(0);

    public List<SkillTemplate> GetList()
    {
        var list = new List<SkillTemplate>(m_mapData.Count);
        list.AddRange(m_mapData.Values);
        return list;
    }

    public void OnDataLoad()
    {
        foreach (var skill in m_mapData.Values) skill.OnLoadResource();
    }

    /// <summary>Releases every loaded icon; the next use loads it again.</summary>
    public void OnReleaseData()
    {
        foreach (var skill in m_mapData.Values) skill.OnReleaseResource();
    }
}
