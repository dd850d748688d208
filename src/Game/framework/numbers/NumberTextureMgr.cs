namespace Game.Framework;

/// <summary>The digit sets of the run, at most one per kind.</summary>
public sealed class NumberTextureMgr
{
    public Dictionary<byte, NumberTexture> m_mapData = new();

    public NumberTexture? GetNumberTexture(byte bType) => m_mapData.GetValueOrDefault(bType);

    public void AddNumberTexture(byte bType)
    {
        if (!m_mapData.ContainsKey(bType)) AddNumberTexture(new NumberTexture(bType));
    }

    /// <summary>Registers and loads the set; a kind already registered keeps its set and loads nothing.</summary>
    public void AddNumberTexture(NumberTexture pNumberTexture)
    {
        if (!m_mapData.TryAdd(pNumberTexture.m_bType, pNumberTexture)) return;
        pNumberTexture.OnDataLoad();
    }

    public void RemoveAll() => m_mapData.Clear();

    public int GetCount() => m_mapData.Count;
}
