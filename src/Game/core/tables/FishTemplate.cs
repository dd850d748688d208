using System.Globalization;

namespace Game.Core.Tables;

/// <summary>One fish of "TextData/FishTemplate" (34 columns).</summary>
public sealed class FishTemplate : ITableRecord
{
    public ushort m_wRefID;
    public ushort m_wLevel;
    public string[] m_szName = new string[LanguageColumns.Count];
    public ushort m_wMapID;
    public byte m_bRarity;
    public string m_szResourcePath = "";
    public int m_nHp;
    /// <summary>Base length in hundredths of a centimetre.</summary>
    public float m_fLength;
    public int m_nExp;
    public int m_nCoin;
    public ushort m_wStr;
    public ushort m_wDex;
    public ushort m_wDP;
    public short m_wBookX;
    public short m_wBookY;
    public ushort m_wBookSize;
    public short m_wBookPopX;
    public short m_wBookPopY;
    public ushort m_wBookPopSize;

    public void SetUp(TableRow row)
    {
        m_wRefID = row.U16(0);
        m_wLevel = row.U16(1);
        m_szName = row.Texts(2);
        m_wMapID = row.U16(18);
        m_bRarity = row.U8(19);
        m_szResourcePath = row.Text(20);
        m_nHp = row.I32(21);
        m_fLength = row.F32(22);
        m_nExp = row.I32(23);
        m_nCoin = row.I32(24);
        m_wStr = row.U16(25);
        m_wDex = row.U16(26);
        m_wDP = row.U16(27);
        m_wBookX = row.I16(28);
        m_wBookY = row.I16(29);
        m_wBookSize = row.U16(30);
        m_wBookPopX = row.I16(31);
        m_wBookPopY = row.I16(32);
        m_wBookPopSize = row.U16(33);
        // A duel fish names its map by its id (id - 1000); a map outside the eleven spots has no sea to fight on.
        if (m_wRefID > FishTemplateMgr.LastSpotFishID && m_wRefID - FishTemplateMgr.LastSpotFishID > DuelMapCount)
            row.Refuse($"duel fish {m_wRefID} would fight on map {m_wRefID - FishTemplateMgr.LastSpotFishID}, which is not one of the {DuelMapCount} spots");
    }

    /// <summary>The spots a duel fish can name by its id.</summary>
    public const int DuelMapCount = 11;

    /// <summary>A copy of its own, for a fight that changes the record (the names are shared: nothing changes them).</summary>
    public FishTemplate Copy() => (FishTemplate)MemberwiseClone();

    /// <summary>The same copy written into <paramref name="target"/>, which is returned: a next fight makes no object.</summary>
    public FishTemplate CopyInto(FishTemplate target)
    {
        target.m_wRefID = m_wRefID;
        target.m_wLevel = m_wLevel;
        target.m_szName = m_szName;
        target.m_wMapID = m_wMapID;
        target.m_bRarity = m_bRarity;
        target.m_szResourcePath = m_szResourcePath;
        target.m_nHp = m_nHp;
        target.m_fLength = m_fLength;
        target.m_nExp = m_nExp;
        target.m_nCoin = m_nCoin;
        target.m_wStr = m_wStr;
        target.m_wDex = m_wDex;
        target.m_wDP = m_wDP;
        target.m_wBookX = m_wBookX;
        target.m_wBookY = m_wBookY;
        target.m_wBookSize = m_wBookSize;
        target.m_wBookPopX = m_wBookPopX;
        target.m_wBookPopY = m_wBookPopY;
        target.m_wBookPopSize = m_wBookPopSize;
        return target;
    }

    public override string ToString() => string.Join(' ', "[FishTemplate]",
        Invariant(m_wRefID), Invariant(m_wLevel), m_szName.GetType().ToString(), Invariant(m_wMapID), Invariant(m_bRarity),
        m_szResourcePath, Invariant(m_nHp), Invariant(m_fLength), Invariant(m_nExp), Invariant(m_nCoin),
        Invariant(m_wStr), Invariant(m_wDex), Invariant(m_wDP));

    private static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
