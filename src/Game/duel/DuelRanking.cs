namespace Game.Duel;

/// <summary>Ranks the players of a duel by damage: the most damage is 1; equal damage ranks the lower slot first.</summary>
public static class DuelRanking
{
    /// <summary>
    /// The rank of the player in <paramref name="slot"/> with <paramref name="damage"/>. Record i is slot i, so
    /// ties break by the list position, never by a slot a packet wrote.
    /// </summary>
    public static int Rank(IReadOnlyList<QDMultiPlayerInfo> records, int slot, int damage)
    {
        var rank = records.Count;
        for (var i = 0; i < records.Count; i++)
        {
            var other = records[i].Damage;
            if (other < damage || (other == damage && i > slot)) rank--;
        }
        return rank;
    }
}
