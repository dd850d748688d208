/*
 * Holds a character's identity, taken from the constructor's arguments, and its progress, which
 * starts at level 1 with 0 experience and a next-level figure of 10.
 */
namespace Game.Core;

/// <summary>A character record of the world's player objects.</summary>
public class PlayerInfo
{
    public uint m_dwObjectID;
    public byte m_bCharType;
    public string m_szName;
    public ushort m_wLevel;
    public ulong m_biExp;
    public ulong m_biLevelExp;
    public ulong m_biNextLevelExp;

    public PlayerInfo(uint dwObjectID, byte bCharType, string szName)
    {
        m_dwObjectID = dwObjectID;
        m_bCharType = bCharType;
        m_szName = szName;
        m_wLevel = 1;
        m_biExp = 0;
        m_biLevelExp = 0;
        m_biNextLevelExp = 10;
    }
}
