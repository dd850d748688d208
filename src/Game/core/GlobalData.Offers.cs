using System.Globalization;
using Engine.Diagnostics;

namespace Game.Core;

// The timed offers for a returning player. Each keeps an end time in the profile on the unbiased clock and opens
// once when the player comes back within an hour after it, or within an hour after one more period; every check
// moves the end time on.
public static partial class GlobalData
{
    public const double BonusXpPeriodSeconds = (double)QDDefine.eDefine.XpBonusBaseTime;
    public const double BigSalePeriodSeconds = (double)QDDefine.eDefine.BigSaleBaseTime;
    public const double SecretEventPeriodSeconds = (double)QDDefine.eDefine.SecretEventBaseTime;
    /// <summary>How long an offer's window stays open.</summary>
    public const double OfferWindowSeconds = 3600;

    /// <summary>Whether the bonus-experience gift opens now. No gate.</summary>
    public static bool BonusXpGive()
    {
        var p = SingleTon.MyChar;
        var answer = false;
        if (p.NewPushCheck != 0)
        {
            answer = CheckOfferWindow(ref p.BonusXpObtention, p.BonusXpPushEndTime, BonusXpPeriodSeconds, out _);
            p.SaveBonusXpObtention();
        }
        BonusXpPushTimeCheck();
        if (p.NewPushCheck == 0)
        {
            p.NewPushCheck = 1;
            p.SaveNewPushCheck();
        }
        return answer;
    }

    /// <summary>Whether the big sale opens now: only from level 13 to 45 and for a player who never bought anything.</summary>
    public static bool BigSale()
    {
        var p = SingleTon.MyChar;
        if (p.m_wLevel < (int)QDDefine.eDefine.BigSaleMinLevel || p.m_wLevel > (int)QDDefine.eDefine.BigSaleMaxLevel ||
            p.InAppBuy != 0)
            return false;
        var answer = false;
        if (p.NewPushBigSaleCheck != 0)
        {
            answer = CheckOfferWindow(ref p.BigSaleChance, p.BigSaleChancePushEndTime, BigSalePeriodSeconds, out var s);
            if (p.BigSaleChance == 0) Log.Info("BigSaleCheck Time #3 : " + s.ToString(CultureInfo.InvariantCulture));
            p.SaveBigSaleChance();
        }
        BigSalePushTimeCheck();
        if (p.NewPushBigSaleCheck == 0)
        {
            p.NewPushBigSaleCheck = 1;
            p.SaveNewPushBigSaleCheck();
        }
        return answer;
    }

    /// <summary>Whether the secret fishing event opens now: only from level 10.</summary>
    public static bool SecretEvent()
    {
        var p = SingleTon.MyChar;
        if (p.m_wLevel < (int)QDDefine.eDefine.SecretOpenLevel) return false;
        var answer = false;
        if (p.NewPushSecretCheck != 0)
        {
            answer = CheckOfferWindow(ref p.SecretEvent, p.SecretEventPushEndTime, SecretEventPeriodSeconds, out _);
            p.SaveSecretEvent();
        }
        SecretEventPushTimeCheck();
        if (p.NewPushSecretCheck == 0)
        {
            p.NewPushSecretCheck = 1;
            p.SaveNewPushSecretCheck();
        }
        return answer;
    }

    /// <summary>Moves the bonus-experience end time on and saves it.</summary>
    public static void BonusXpPushTimeCheck()
    {
        var p = SingleTon.MyChar;
        p.BonusXpPushEndTime = NextOfferEnd(p.BonusXpPushEndTime, BonusXpPeriodSeconds);
        p.SaveBonusXpPushTime();
    }

    /// <summary>Moves the big-sale end time on and saves it.</summary>
    public static void BigSalePushTimeCheck()
    {
        var p = SingleTon.MyChar;
        p.BigSaleChancePushEndTime = NextOfferEnd(p.BigSaleChancePushEndTime, BigSalePeriodSeconds);
        Log.Info("BigSaleSetTimer #3 : " + MyObject.DateText(p.BigSaleChancePushEndTime));
        p.SaveBigSaleChancePushTime();
    }

    /// <summary>Moves the secret-event end time on and saves it.</summary>
    public static void SecretEventPushTimeCheck()
    {
        var p = SingleTon.MyChar;
        p.SecretEventPushEndTime = NextOfferEnd(p.SecretEventPushEndTime, SecretEventPeriodSeconds);
        p.SaveSecretEventPushTime();
    }

    /// <summary>
    /// Inside a window (an hour after the end time, or an hour after one more period) the offer opens when it was
    /// not open yet; outside one it closes. <paramref name="s"/> is the time since the end time, in seconds.
    /// </summary>
    private static bool CheckOfferWindow(ref ushort offerFlag, DateTime endTime, double period, out double s)
    {
        s = (GameClock.TimeServer.GetTimeServer() - endTime).TotalSeconds;
        var inWindow = (s >= period && s <= period + OfferWindowSeconds) || (s >= 0 && s <= OfferWindowSeconds);
        if (!inWindow)
        {
            offerFlag = 0;
            return false;
        }
        var opens = offerFlag == 0;
        offerFlag = 1;
        return opens;
    }

    /// <summary>
    /// The next end time: one period after now, plus the time already past the end time when that is less than a
    /// period.
    /// </summary>
    private static DateTime NextOfferEnd(DateTime endTime, double period)
    {
        var now = GameClock.TimeServer.GetTimeServer();
        var s = (now - endTime).TotalSeconds;
        return s >= 0 && s < period ? now.AddSeconds(s + period) : now.AddSeconds(period);
    }
}
