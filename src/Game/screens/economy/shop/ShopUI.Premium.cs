using System.Globalization;
using Game.Core;

namespace Game.Screens.Economy.Shop;

// The day window of the premium pack offers that the shop shares with the lobby. Its start is read and written on
// the game clock in the profile's fixed date form, so a changed device clock or another culture cannot reset or
// block the offers.
public sealed partial class ShopUI
{
    public static readonly TimeSpan PremiumWindow = TimeSpan.FromDays(1);

    partial void PremiumTimeCheck()
    {
        var p = m_pMyChar!;
        var now = GameClock.TimeServer.GetTimeServer();
        if (!PremiumWindowRuns(p.PackagePopupDate, now)) StartPremiumWindow(p, now);
    }

    /// <summary>
    /// Whether the stored window start lies less than a day back. An empty or unreadable start, or one in the future,
    /// starts a new window.
    /// </summary>
    public static bool PremiumWindowRuns(string stored, DateTime now)
    {
        if (!DateTime.TryParseExact(stored, MyObject.DateTextFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var start))
        {
            if (stored.Length > 0) Engine.Diagnostics.Log.Warning($"shop: premium offer date '{stored}' unreadable; a new day starts");
            return false;
        }
        return start <= now && now - start < PremiumWindow;
    }

    private static void StartPremiumWindow(MyObject p, DateTime now)
    {
        p.PackagePopupCount = 0;
        p.SavePackagePopupCount();
        p.PackagePopupDate = MyObject.DateText(now);
        p.SavePackagePopupDate();
    }
}
