using Engine.Core;

namespace Game.Core.Tables;

/// <summary>List-backed base of the table managers: records in the order they were added.</summary>
[SharedByCopies]
public class MUIBase<T> where T : class
{
    public List<T> m_BaseTlist = new();

    public MUIBase()
    {
        Clear();
        InitModule();
    }

    public void InitModule() => m_BaseTlist.Clear();

    public virtual List<T> GetTList() => m_BaseTlist;

    public virtual void AddTItem(T obj) => m_BaseTlist.Add(obj);

    /// <summary>Removes the first element that is this very object (not an equal one).</summary>
    public virtual void DelTItem(T item)
    {
        var index = m_BaseTlist.FindIndex(element => ReferenceEquals(element, item));
        if (index >= 0) m_BaseTlist.RemoveAt(index);
    }

    public virtual int GetCount() => m_BaseTlist.Count;

    public virtual void Clear() => m_BaseTlist.Clear();
}
