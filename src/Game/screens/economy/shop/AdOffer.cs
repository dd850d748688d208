/*
 * Describes each shop advertisement offer as a row of names and delegates, so that the same code
 * can serve them all. A caller takes an offer from All, or finds it by its button name through
 * ByButton, and then passes in the profile on which the delegates act. The offer itself holds no
 * player state: counts, remaining seconds and end times live in MyObject, and the pending flags
 * are static fields of GlobalData. SecondsLeft turns an end time into whole seconds, which fit
 * what SetRemaining stores, and TimeText formats them for the label.
 */
using System.Globalization;
using Game.Core;

namespace Game.Screens.Economy.Shop;

/// <summary>
/// One of the shop's seven advertisement offers: its widgets, its view count, cool-down and pending flag in the
/// profile and the global state, and how its remaining time is written.
/// </summary>
public sealed class AdOffer
{
    /// <summary>
    /// The number after the slash in CountText; this class only prints it and does not compare the
    /// count with it.
    /// </summary>
    public const uint ViewLimit = 5;

    /// <summary>
    /// CoolLabel, CountLabel and ClickName are all built from this word, so changing it renames
    /// three things at once.
    /// </summary>
    public required string Word { get; init; }
    /// <summary>
    /// The key ByButton searches for, so it must differ from one offer to the next.
    /// </summary>
    public required string Button { get; init; }
    public required string Picture { get; init; }
    /// <summary>
    /// The cool-down in seconds and the upper bound of SecondsLeft. It must fit the type
    /// SetRemaining casts to: at most 65535 where that is a ushort.
    /// </summary>
    public required uint Length { get; init; }

    /// <summary>Hours, minutes and seconds ("23:59:59") rather than minutes and seconds ("10:00").</summary>
    public required bool ShowsHours { get; init; }

    /// <summary>
    /// Reads the count held in the profile's field, while LoadCount calls the profile's load method
    /// for the same offer.
    /// </summary>
    public required Func<MyObject, uint> Count { get; init; }
    public required Func<MyObject, uint> LoadCount { get; init; }
    public required Func<MyObject, uint> Remaining { get; init; }
    /// <summary>
    /// Only assigns the profile's field; SaveRemaining is a separate call.
    /// </summary>
    public required Action<MyObject, uint> SetRemaining { get; init; }
    public required Func<MyObject, DateTime> End { get; init; }
    public required Action<MyObject> SaveRemaining { get; init; }
    /// <summary>
    /// Takes no profile because the flag is a static field of GlobalData, shared by the whole game.
    /// </summary>
    public required Action<bool> SetPending { get; init; }

    public string CoolLabel => "CoolTime_" + Word;
    public string CountLabel => "Ad" + Word + "_Limit";
    /// <summary>
    /// One offer's click name uses a different word from its labels: "StkCapsule" gives
    /// "ADStimeCapsule_Click", while "Coin" simply gives "ADCoin_Click".
    /// </summary>
    public string ClickName => "AD" + (Word == "StkCapsule" ? "StimeCapsule" : Word) + "_Click";

    public string CountText(MyObject p) => Count(p).ToString(CultureInfo.InvariantCulture) + " / " + ViewLimit;

    /// <summary>The remaining time as the offer's label shows it.</summary>
    public string TimeText(uint seconds) => ShowsHours
        ? $"{seconds / 3600}:{seconds / 60 % 60}:{seconds % 60}"
        : $"{seconds / 60}:{seconds % 60:00}";

    /// <summary>
    /// The seconds from <paramref name="now"/> to the end, rounded up (a part of a second still counts), 0 once it
    /// has passed, and never more than the offer's own cool-down, so that an end far ahead cannot wrap the stored
    /// count.
    /// </summary>
    public uint SecondsLeft(DateTime now, DateTime end)
    {
        // Rounding up keeps the last fraction alive: 0.2 seconds left counts as 1, and 0 is
        // reached only at the end itself.
        var left = Math.Ceiling((end - now).TotalSeconds);
        if (left <= 0) return 0;
        // The comparison is made on the double before the cast, so only values from 1 to Length -
        // 1 are ever converted. With a Length of 600, 599.3 seconds rounds to 600 and returns 600,
        // and so does an end a year ahead.
        return left >= Length ? Length : (uint)left;
    }

    /// <summary>The seven offers, in the order the panel refreshes them.</summary>
    public static readonly AdOffer[] All =
    [
        new()
        {
            // 600 seconds reads "10:00" in the minutes form. The ushort casts in this table hold
            // because those lengths go no higher than 43200; the Needle offer's 86400 would not
            // fit, and its remaining time is assigned without a cast.
            Word = "Coin", Button = "Shop_IM_Ad_Coin", Picture = "IC_AdCoin_Button", Length = 600, ShowsHours = false,
            Count = p => p.m_wAdCoinCount, LoadCount = p => p.LoadAdCoinCount(), Remaining = p => p.m_wAdCoinTime,
            SetRemaining = (p, r) => p.m_wAdCoinTime = (ushort)r, End = p => p.m_wAdCoinEndTimestamp,
            SaveRemaining = p => p.SaveAdCoinTime(), SetPending = on => GlobalData.isAdShopCoin = on,
        },
        new()
        {
            Word = "Needle", Button = "Shop_IM_Ad_Needle", Picture = "IC_AdNeedle_Button", Length = 86400, ShowsHours = true,
            Count = p => p.m_wAdNeedleCount, LoadCount = p => p.LoadAdNeedleCount(), Remaining = p => p.m_wAdNeedleTime,
            SetRemaining = (p, r) => p.m_wAdNeedleTime = r, End = p => p.m_wAdNeedleEndTimestamp,
            SaveRemaining = p => p.SaveAdNeedleTime(), SetPending = on => GlobalData.isAdShopNeedle = on,
        },
        new()
        {
            Word = "Feed", Button = "Shop_IM_Ad_Feed", Picture = "IC_AdFeed_Button", Length = 3600, ShowsHours = false,
            Count = p => p.m_wAdFeedCount, LoadCount = p => p.LoadAdFeedCount(), Remaining = p => p.m_wAdFeedTime,
            SetRemaining = (p, r) => p.m_wAdFeedTime = (ushort)r, End = p => p.m_wAdFeedEndTimestamp,
            SaveRemaining = p => p.SaveAdFeedTime(), SetPending = on => GlobalData.isAdShopFeed = on,
        },
        new()
        {
            Word = "StkCapsule", Button = "Shop_IM_Ad_StkCapsule", Picture = "IC_AdStkCapsule_Button", Length = 43200,
            ShowsHours = true, Count = p => p.m_wAdStimeCapsuleCount, LoadCount = p => p.LoadAdStimeCapsuleCount(),
            Remaining = p => p.m_wAdStimeCapsuleTime, SetRemaining = (p, r) => p.m_wAdStimeCapsuleTime = (ushort)r,
            End = p => p.m_wAdStimeCapsuleEndTimestamp, SaveRemaining = p => p.SaveAdStimeCapsuleTime(),
            SetPending = on => GlobalData.isAdShopStimeCapsule = on,
        },
        new()
        {
            Word = "XpCapsule", Button = "Shop_IM_Ad_XpCapsule", Picture = "IC_AdXpCapsule_Button", Length = 43200,
            ShowsHours = true, Count = p => p.m_wAdXpCapsuleCount, LoadCount = p => p.LoadAdXpCapsuleCount(),
            Remaining = p => p.m_wAdXpCapsuleTime, SetRemaining = (p, r) => p.m_wAdXpCapsuleTime = (ushort)r,
            End = p => p.m_wAdXpCapsuleEndTimestamp, SaveRemaining = p => p.SaveAdXpCapsuleTime(),
            SetPending = on => GlobalData.isAdShopXpCapsule = on,
        },
        new()
        {
            Word = "CoinCapsule", Button = "Shop_IM_Ad_CoinCapsule", Picture = "IC_AdCoinCapsule_Button", Length = 43200,
            ShowsHours = true, Count = p => p.m_wAdCoinCapsuleCount, LoadCount = p => p.LoadAdCoinCapsuleCount(),
            Remaining = p => p.m_wAdCoinCapsuleTime, SetRemaining = (p, r) => p.m_wAdCoinCapsuleTime = (ushort)r,
            End = p => p.m_wAdCoinCapsuleEndTimestamp, SaveRemaining = p => p.SaveAdCoinCapsuleTime(),
            SetPending = on => GlobalData.isAdShopCoinCapsule = on,
        },
        new()
        {
            Word = "Mcoin", Button = "Shop_IM_Ad_Mcoin", Picture = "IC_AdMcoin_Button", Length = 3600, ShowsHours = false,
            Count = p => p.m_wAdMcoinCount, LoadCount = p => p.LoadAdMcoinCount(), Remaining = p => p.m_wAdMcoinTime,
            SetRemaining = (p, r) => p.m_wAdMcoinTime = (ushort)r, End = p => p.m_wAdMcoinEndTimestamp,
            SaveRemaining = p => p.SaveAdMcoinTime(), SetPending = on => GlobalData.isAdShopMcoin = on,
        },
    ];

    /// <summary>
    /// An exact, case-sensitive match; null when no offer has this button.
    /// </summary>
    public static AdOffer? ByButton(string button) => Array.Find(All, o => o.Button == button);
}
