/*
 * Lets code treat eight separately named sets of profile fields alike: each table entry binds
 * delegates to one set, and callers pass in the profile, so an entry holds no player state. Load
 * fills the seconds field but puts the stored date in m_szNowDate, which the entries share, so a
 * date must be used before the next entry is loaded. SetSeconds narrows with a plain cast and does
 * not check MaxSeconds, so callers keep values from 0 to that limit, 65,535 for a ushort field.
 * MainBase.SaveTimers walks the table and calls SaveWithDate on each entry with one common date.
 */
using Game.Core;

namespace Game.Framework;

/// <summary>
/// One free-coin or advertising cool-down: where the profile keeps its seconds, end time and date, how it is
/// loaded and saved, and which shop label shows it. The table below is the one place that lists them.
/// </summary>
public sealed record CoolDown(
    string Name,
    long MaxSeconds,
    Func<MyObject, long> Seconds,
    Action<MyObject, long> SetSeconds,
    Func<MyObject, DateTime> End,
    Action<MyObject> Load,
    Action<MyObject> Save,
    Action<MyObject, string> SetDate,
    Action<MyObject> SaveDate,
    Action<IShopCountdownLabels> ShopLabel)
{
    /// <summary>The free coin, then the seven advertising cool-downs, in their fixed order.</summary>
    public static readonly CoolDown[] All =
    [
        new("FreeCoin", ushort.MaxValue, p => p.m_wFreeCoinTime, (p, s) => p.m_wFreeCoinTime = (ushort)s,
            p => p.m_fFreeCoinEndTimestamp,
            p => { p.m_wFreeCoinTime = p.LoadFreeCoinTime(); p.m_szNowDate = p.LoadFreeCoinNowDate(); },
            p => p.SaveFreeCoinTime(), (p, d) => p.m_szFreeCoinNowDate = d, p => p.SaveFreeCoinNowDate(),
            s => s.SetFreeCoinTime()),
        new("AdCoin", ushort.MaxValue, p => p.m_wAdCoinTime, (p, s) => p.m_wAdCoinTime = (ushort)s,
            p => p.m_wAdCoinEndTimestamp,
            p => { p.m_wAdCoinTime = p.LoadAdCoinTime(); p.m_szNowDate = p.LoadAdCoinNowDate(); },
            p => p.SaveAdCoinTime(), (p, d) => p.m_szAdCoinNowDate = d, p => p.SaveAdCoinNowDate(),
            s => s.SetAdCoinTime()),
        new("AdNeedle", uint.MaxValue, p => p.m_wAdNeedleTime, (p, s) => p.m_wAdNeedleTime = (uint)s,
            p => p.m_wAdNeedleEndTimestamp,
            p => { p.m_wAdNeedleTime = p.LoadAdNeedleTime(); p.m_szNowDate = p.LoadAdNeedleNowDate(); },
            p => p.SaveAdNeedleTime(), (p, d) => p.m_szAdNeedleNowDate = d, p => p.SaveAdNeedleNowDate(),
            s => s.SetAdNeedleTime()),
        new("AdFeed", ushort.MaxValue, p => p.m_wAdFeedTime, (p, s) => p.m_wAdFeedTime = (ushort)s,
            p => p.m_wAdFeedEndTimestamp,
            p => { p.m_wAdFeedTime = p.LoadAdFeedTime(); p.m_szNowDate = p.LoadAdFeedNowDate(); },
            p => p.SaveAdFeedTime(), (p, d) => p.m_szAdFeedNowDate = d, p => p.SaveAdFeedNowDate(),
            s => s.SetAdFeedTime()),
        new("AdStimeCapsule", ushort.MaxValue, p => p.m_wAdStimeCapsuleTime, (p, s) => p.m_wAdStimeCapsuleTime = (ushort)s,
            p => p.m_wAdStimeCapsuleEndTimestamp,
            p => { p.m_wAdStimeCapsuleTime = p.LoadAdStimeCapsuleTime(); p.m_szNowDate = p.LoadAdStimeCapsuleNowDate(); },
            p => p.SaveAdStimeCapsuleTime(), (p, d) => p.m_szAdStimeCapsuleNowDate = d, p => p.SaveAdStimeCapsuleNowDate(),
            s => s.SetAdStimeCapsuleTime()),
        new("AdXpCapsule", ushort.MaxValue, p => p.m_wAdXpCapsuleTime, (p, s) => p.m_wAdXpCapsuleTime = (ushort)s,
            p => p.m_wAdXpCapsuleEndTimestamp,
            p => { p.m_wAdXpCapsuleTime = p.LoadAdXpCapsuleTime(); p.m_szNowDate = p.LoadAdXpCapsuleNowDate(); },
            p => p.SaveAdXpCapsuleTime(), (p, d) => p.m_szAdXpCapsuleNowDate = d, p => p.SaveAdXpCapsuleNowDate(),
            s => s.SetAdXpCapsuleTime()),
        new("AdCoinCapsule", ushort.MaxValue, p => p.m_wAdCoinCapsuleTime, (p, s) => p.m_wAdCoinCapsuleTime = (ushort)s,
            p => p.m_wAdCoinCapsuleEndTimestamp,
            p => { p.m_wAdCoinCapsuleTime = p.LoadAdCoinCapsuleTime(); p.m_szNowDate = p.LoadAdCoinCapsuleNowDate(); },
            p => p.SaveAdCoinCapsuleTime(), (p, d) => p.m_szAdCoinCapsuleNowDate = d, p => p.SaveAdCoinCapsuleNowDate(),
            s => s.SetAdCoinCapsuleTime()),
        new("AdMcoin", ushort.MaxValue, p => p.m_wAdMcoinTime, (p, s) => p.m_wAdMcoinTime = (ushort)s,
            p => p.m_wAdMcoinEndTimestamp,
            p => { p.m_wAdMcoinTime = p.LoadAdMcoinTime(); p.m_szNowDate = p.LoadAdMcoinNowDate(); },
            p => p.SaveAdMcoinTime(), (p, d) => p.m_szAdMcoinNowDate = d, p => p.SaveAdMcoinNowDate(),
            s => s.SetAdMcoinTime()),
    ];

    /// <summary>Saves the remaining time and its date (the clock's time text), as a pause or quit does.</summary>
    public void SaveWithDate(MyObject p, string date)
    {
        // The date goes into the entry's own profile field first, because SaveDate receives only
        // the profile and has no other way to get this text. The shared m_szNowDate is left as it
        // is here.
        SetDate(p, date);
        // No seconds are passed or worked out here, so the profile must already hold the remaining
        // time when SaveWithDate is called.
        Save(p);
        // Time and date are stored by separate calls and Load reads both back. Without this one,
        // the new seconds would be paired with an older date.
        SaveDate(p);
    }
}

/// <summary>The shop's cool-down labels, refreshed while the shop is shown.</summary>
public interface IShopCountdownLabels
{
    /// <summary>
    /// Reached through the ShopLabel delegate of the matching CoolDown entry. No value is passed,
    /// so the implementing screen has to obtain the remaining time itself.
    /// </summary>
    void SetFreeCoinTime();
    void SetAdCoinTime();
    /// <summary>
    /// The hook cool-down is the one whose seconds are a uint, so its label may have to show more
    /// than 65,535 seconds.
    /// </summary>
    void SetAdNeedleTime();
    void SetAdFeedTime();
    void SetAdStimeCapsuleTime();
    void SetAdXpCapsuleTime();
    void SetAdCoinCapsuleTime();
    /// <summary>
    /// Matches the last entry of CoolDown.All; a further cool-down with its own label needs both a
    /// table entry and a method here.
    /// </summary>
    void SetAdMcoinTime();
}
