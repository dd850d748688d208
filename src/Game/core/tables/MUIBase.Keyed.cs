using System.Globalization;
using Engine.Core;

namespace Game.Core.Tables;

/// <summary>Dictionary-backed sibling of <see cref="MUIBase{T}"/> for keyed tables.</summary>
[SharedByCopies]
public class MUIBase<K, T> where K : notnull
{
    public Dictionary<K, T> m_mapBase = null!;

    public MUIBase() => InitModule();

    public void InitModule() => m_mapBase = new Dictionary<K, T>();

    public virtual Dictionary<K, T> GetTList() => m_mapBase;

    public virtual List<T> DumpTList() => new(m_mapBase.Values);

    /// <summary>A key that is present is replaced.</summary>
    public virtual void AddTItem(K key, T Value)
    {
        m_mapBase.Remove(key);
        m_mapBase.Add(key, Value);
    }

    /// <summary>The value whose key has the same text form as <paramref name="key"/>; none when the key is absent.</summary>
    public virtual T? GetTItem(K key)
    {
        if (!m_mapBase.ContainsKey(key)) return default;
        var wanted = TextOf(key);
        foreach (var pair in m_mapBase)
            if (TextOf(pair.Key) == wanted) return pair.Value;
        return default;
    }

    public virtual void DelTItem(K key) => m_mapBase.Remove(key);

    public virtual int GetCount() => m_mapBase.Count;

    public virtual void Clear() => m_mapBase.Clear();

    public virtual bool IsTItem(K Key) => m_mapBase.ContainsKey(Key);

    private static string? TextOf(K key) => Convert.ToString(key, CultureInfo.InvariantCulture);
}
