using Engine.Diagnostics;

namespace Game.Core.Tables;

/// <summary>
/// What every table manager shares: the resource it loaded, the loaded flag and the load itself. A table is read
/// once per run; a malformed line is skipped with one log line; a missing resource leaves an empty, loaded table.
/// </summary>
public abstract class TemplateMgr<T> : MUIBase<T> where T : class, ITableRecord, new()
{
    public string? m_szTextResource;
    public bool m_flagDataLoad;

    protected TemplateMgr() => m_flagDataLoad = false;

    public void OnDataLoad(string szTextResource)
    {
        szTextResource ??= "";
        if (string.IsNullOrEmpty(m_szTextResource) && szTextResource.Length == 0) return;
        if (string.IsNullOrEmpty(m_szTextResource)) m_szTextResource = szTextResource;
        if (m_szTextResource != szTextResource) m_szTextResource = szTextResource;
        else if (m_flagDataLoad) return;

        var text = GlobalData.ReadFile(szTextResource);
        if (text.Length > 0)
        {
            foreach (var row in TableReader.Rows(text, szTextResource))
            {
                var record = new T();
                record.SetUp(row);
                if (row.Failure is { } failure)
                {
                    Log.Error(failure + "; line skipped");
                    continue;
                }
                AddTItem(record);
            }
        }
        m_flagDataLoad = true;
    }

    public void RemoveAll() => Clear();

    /// <summary>The first record that matches the key; with a static test it makes no closure (lookups run all along).</summary>
    protected T? FindFirst<TKey>(TKey key, Func<T, TKey, bool> match)
    {
        foreach (var record in m_BaseTlist)
            if (match(record, key)) return record;
        return default;
    }

    protected List<T> FindAll(Predicate<T> match) => m_BaseTlist.FindAll(match);
}
