namespace Game.Core.Tables;

/// <summary>The item table: rods, reels, lures and lines by thousands, boats from 5000, treasures from 6001.</summary>
public sealed class ItemTemplateMgr : TemplateMgr<ItemTemplate>
{
    public const byte TreasureClass = 0;
    public const ushort FirstTreasureID = 6001;

    public ItemTemplate? GetTemplate(ushort wRefID) => FindFirst(wRefID, static (i, key) => i.m_wRefID == key);

    /// <summary>The item's name in a language; none when no record has the id.</summary>
    public string? GetTemplate(ushort wRefID, ushort _Lang) =>
        GetTemplate(wRefID) is { } item ? LanguageColumns.Pick(item.m_szName, _Lang) : null;

    public List<ItemTemplate> GetList(byte bClassify) => FindAll(i => i.m_bClassify == bClassify);

    public List<ItemTemplate> GetShopList(byte bClassify) =>
        FindAll(i => i.m_bClassify == bClassify && i.m_szItemIconPath != ItemTemplate.NoIcon);

    /// <summary>Always none: treasures are found with <see cref="GetTemplate(ushort)"/>.</summary>
    public ItemTemplate? GetTreasureTemplate(ushort wRefID) => null;

    /// <summary>The number of treasures: the class-0 records but the first, which is not a treasure.</summary>
    public int TreasureCount() => Math.Max(0, GetList(TreasureClass).Count - 1);
}
