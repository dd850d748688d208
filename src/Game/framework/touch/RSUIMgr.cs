/*
 * Keeps touch elements in a map for lookup by id and in a list of ids for ordered walks; AddUI
 * fills both. Touch queries go through Hit, which gathers matching elements into a shared scratch
 * list, picks the front-most and empties the list again. The set has its own status beside those
 * of its elements, and an UnActive set answers no touch at all.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Game.Framework;

/// <summary>
/// A set of touch elements keyed by id: switches them on and off together and answers which one a touch hits,
/// the front-most (smallest world z, then smallest id) when several overlap.
/// </summary>
public sealed class RSUIMgr
{
    public int m_nID;
    // Ids in the order of adding, beside the map, so that queries walk the elements in that order.
    private readonly List<int> _order = new();
    /// <summary>
    /// Must keep holding each id in _order: the walks index it directly and throw if an entry is
    /// gone.
    /// </summary>
    public Dictionary<int, RSUI> m_mapData = new();
    /// <summary>
    /// Scratch space for Hit, empty between queries.
    /// </summary>
    public List<RSUI> m_listUI = new();
    public GameObject? m_pGameObject;
    public Rect m_Rect;
    public eUIStatus m_eStatus = eUIStatus.Active;
    public byte m_bType;

    public RSUIMgr() => m_bType = (byte)eUIType.Button;

    public RSUIMgr(GameObject? pGameObject, Rect rect, byte bType)
    {
        m_pGameObject = pGameObject;
        m_Rect = rect;
        m_bType = bType;
    }

    public void SetRect(Rect rect) => m_Rect = rect;

    /// <summary>
    /// If the id is taken, the returned element is not in the set and GetUI still gives the earlier
    /// one.
    /// </summary>
    public RSUI OnAddUI(int nID, byte bType, GameObject? pGameObject)
    {
        var ui = new RSUI(nID, bType, pGameObject);
        AddUI(ui);
        return ui;
    }

    public void AddUI(RSUI? pUI)
    {
        if (pUI is null) return;
        if (!m_mapData.TryAdd(pUI.m_nID, pUI))
        {
            Log.Warning("exit UI:" + pUI.m_nID);
            return;
        }
        _order.Add(pUI.m_nID);
    }

    public RSUI? GetUI(int nID) => m_mapData.GetValueOrDefault(nID);

    /// <summary>
    /// Changes the set's own status only; Activate, UnActivate and Touched also overwrite that of
    /// the elements.
    /// </summary>
    public void SetStatus(eUIStatus bStatus) => m_eStatus = bStatus;

    public void Activate() => SetAll(eUIStatus.Active);
    public void UnActivate() => SetAll(eUIStatus.UnActive);
    public void Touched() => SetAll(eUIStatus.Touched);

    /// <summary>
    /// Returns 0 for a miss, so an element with id 0 looks the same as no hit.
    /// </summary>
    public int IsTouched(Vector2 vPos, byte bUIType) => Hit(new Vector3(vPos, 0f), bUIType, false)?.m_nID ?? 0;
    public int IsTouched(Vector3 vPos, byte bUIType) => Hit(vPos, bUIType, false)?.m_nID ?? 0;
    public RSUI? TouchedUI(Vector2 vPos, byte bUIType) => Hit(new Vector3(vPos, 0f), bUIType, false);
    /// <summary>
    /// Unlike the Vector2 overload, this counts only elements whose object is active in the
    /// hierarchy.
    /// </summary>
    public RSUI? TouchedUI(Vector3 vPos, byte bUIType) => Hit(vPos, bUIType, true);
    public RSUI? GetTouchedUI(Vector3 vPos, byte bUIType) => TouchedUI(vPos, bUIType);

    public void OnDebugDrawLine()
    {
        foreach (var id in _order) m_mapData[id].OnDebugDrawLine();
    }

    private void SetAll(eUIStatus status)
    {
        m_eStatus = status;
        foreach (var ui in m_mapData.Values) ui.SetStatus(status);
    }

    private RSUI? Hit(Vector3 vPos, byte bUIType, bool activeOnly)
    {
        if (m_eStatus == eUIStatus.UnActive) return null;
        foreach (var id in _order)
        {
            var ui = m_mapData[id];
            // A filter of 0 lets every kind through.
            if (bUIType != 0 && ui.m_bType != bUIType) continue;
            if (activeOnly && ui.m_pGameObject is not { ActiveInHierarchy: true }) continue;
            if (ui.IsTouched(vPos)) m_listUI.Add(ui);
        }
        RSUI? front = null;
        foreach (var ui in m_listUI)
        {
            if (front is null) { front = ui; continue; }
            float z = ui.GetPosition().Z, frontZ = front.GetPosition().Z;
            // With (z 5, id 3), (z 2, id 9) and (z 2, id 4), id 9 replaces 3 by depth, then 4
            // replaces 9 by id.
            if (z < frontZ || (z == frontZ && ui.m_nID < front.m_nID)) front = ui;
        }
        m_listUI.Clear();
        return front;
    }
}
