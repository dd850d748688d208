/*
 * Turns one table line into a typed tank record: SetUp reads each cell by fixed column number, and
 * AquaTemplateMgr then finds the record by its tank id.
 */
namespace Game.Core.Tables;

/// <summary>One aquarium tank of "TextData/FishTankTemplate" (30 columns); times in seconds.</summary>
public sealed class AquaTemplate : ITableRecord
{
    public const int DataCount = 4;

    public ushort m_wFishTankId;
    public string[] m_szName = new string[LanguageColumns.Count];
    public uint m_dwBuyCoinCost;
    /// <summary>
    /// Zero is accepted here; CheckRecords only logs it, as a tank grown at once.
    /// </summary>
    public uint m_wGrothTime;
    public uint m_wFeedTime;
    public uint m_wFeedCoolTime;
    public uint m_wTouchCountMin;
    public uint m_wTouchCountMax;
    public float m_wGrothCompleteCoin;
    public float m_wFeedPlusCoin;
    /// <summary>Buff values by eAquaBuff: rod, reel, lure, line (metres).</summary>
    public ushort[] m_wData = new ushort[DataCount];
    public uint m_dwSlotExtensionCost;

    public void SetUp(TableRow row)
    {
        m_wFishTankId = row.U16(0);
        // Replaces the initial array; the 16 languages take columns 1-16, so the cost follows at
        // 17.
        m_szName = row.Texts(1);
        m_dwBuyCoinCost = row.U32(17);
        m_wGrothTime = row.U32(18);
        m_wFeedTime = row.U32(19);
        m_wFeedCoolTime = row.U32(20);
        m_wTouchCountMin = row.U32(21);
        m_wTouchCountMax = row.U32(22);
        m_wGrothCompleteCoin = row.F32(23);
        m_wFeedPlusCoin = row.F32(24);
        // Reads columns 25-28; a larger DataCount would run into the slot cost at 29.
        for (var k = 0; k < DataCount; k++) m_wData[k] = row.U16(25 + k);
        m_dwSlotExtensionCost = row.U32(29);
    }
}
