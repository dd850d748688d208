namespace Game.Core.Tables;

/// <summary>One quest of "TextData/QuestTemplate" (24 columns).</summary>
public sealed class QuestTemplate : ITableRecord
{
    /// <summary>Rarity filters of a landed-fish quest besides 0 (any) and an exact rarity.</summary>
    public const ushort RarityThreeToFive = 345;
    public const ushort RaritySpecialFish = 6;

    public ushort QuestID;
    public string[] szName = new string[LanguageColumns.Count];
    /// <summary>The kind of event that counts; 0 is a landed fish.</summary>
    public byte Type;
    public ushort Rairity;
    public byte Count;
    public byte OpenQuestID;
    /// <summary>0 coins, 1 duel coins, 2 fish food, 3 hooks, 4 XP, 5 coin, 6 strike-time capsules.</summary>
    public byte RewardType;
    public ushort Amount;
    public ushort Amount2;

    public void SetUp(TableRow row)
    {
        QuestID = row.U16(0);
        szName = row.Texts(1);
        Type = row.U8(17);
        Rairity = row.U16(18);
        Count = row.U8(19);
        OpenQuestID = row.U8(20);
        RewardType = row.U8(21);
        Amount = row.U16(22);
        Amount2 = row.U16(23);
    }
}
