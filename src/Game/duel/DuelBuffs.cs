using Engine.Diagnostics;
using Game.Core;

namespace Game.Duel;

/// <summary>The two duel buffs chosen on the ready screen: their price, checked at the tap and again when paid.</summary>
public static class DuelBuffs
{
    /// <summary>Coins for each buff taken.</summary>
    public const uint PricePerBuff = 300;

    public static uint Price(bool attack, bool strike) => (attack ? PricePerBuff : 0) + (strike ? PricePerBuff : 0);

    /// <summary>Whether the player's coins cover the buffs chosen now.</summary>
    public static bool Affordable(MyObject p) => p.m_dwMoney >= Price(p.m_flagMultiBuff1, p.m_flagMultiBuff2);

    /// <summary>
    /// Pays the chosen buffs when the duel starts. Coins may have been spent since the tap, so the balance is checked
    /// again: a buff the coins no longer cover is dropped (the strike buff first), never paid into a wrapped balance.
    /// The coins are saved either way.
    /// </summary>
    public static void Pay(MyObject p)
    {
        if (!Affordable(p) && p.m_flagMultiBuff2)
        {
            Log.Warning($"!!! {p.m_dwMoney} coins do not cover the strike buff any more; it is dropped !!!");
            p.m_flagMultiBuff2 = false;
        }
        if (!Affordable(p) && p.m_flagMultiBuff1)
        {
            Log.Warning($"!!! {p.m_dwMoney} coins do not cover the attack buff any more; it is dropped !!!");
            p.m_flagMultiBuff1 = false;
        }
        var price = Price(p.m_flagMultiBuff1, p.m_flagMultiBuff2);
        p.m_dwMoney -= price;
        p.SaveMoney();
    }
}
