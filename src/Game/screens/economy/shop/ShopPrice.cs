using System.Globalization;
using Game.Core;
using Game.Core.Tables;

namespace Game.Screens.Economy.Shop;

/// <summary>
/// The one price of a piece of equipment: its cost, or during the big sale a fifth of it. The same number is shown
/// in the cell and the popup, coloured against the player's coins, tested and charged, for every kind.
/// </summary>
public static class ShopPrice
{
    public const float BigSaleFactor = 0.2f;

    /// <summary>The cost in single precision times 0.2, truncated (12345 sells for 2469).</summary>
    public static uint SalePrice(uint cost) => (uint)(cost * BigSaleFactor);

    public static uint Of(ItemTemplate item, MyObject p) => p.isBigSale ? SalePrice(item.m_dwCost) : item.m_dwCost;

    /// <summary>The player has at least the price.</summary>
    public static bool CanAfford(ItemTemplate item, MyObject p) => p.m_dwMoney >= Of(item, p);

    /// <summary>Thousands separators, no decimals, in the game's fixed number form ("12,345").</summary>
    public static string Text(uint price) => price.ToString("n0", CultureInfo.InvariantCulture);
}
