using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Core;

/// <summary>
/// The device's country code. There is no SIM card to ask; the system's answer is the region of its culture when
/// that culture speaks the device's language, or else the country most players of that language are in. Without
/// either the code is "kr".
/// </summary>
public class DeviceLocale
{
    public const string DefaultCountry = "kr";

    public const string AndroidLocaleKr = "ko";
    public const string AndroidLocaleJp = "ja";
    public const string AndroidLocaleUs = "en";
    public const string AndroidLocaleTw = "zh";
    public const string AndroidLocaleTh = "th";
    public const string iOSLocaleKo = "ko";
    public const string iOSLocaleJa = "ja";
    public const string iOSLocaleEn = "en";
    public const string iOSLocaleZhHans = "zh-Hans";
    public const string iOSLocaleZhHant = "zh-Hant";
    public const string iOSLocaleTh = "th";

    /// <summary>The country a device language stands for when the system names no region.</summary>
    private static readonly Dictionary<SystemLanguage, string> CountryOfLanguage = new()
    {
        [SystemLanguage.Korean] = "kr", [SystemLanguage.English] = "us", [SystemLanguage.Japanese] = "jp",
        [SystemLanguage.ChineseSimplified] = "cn", [SystemLanguage.ChineseTraditional] = "tw",
        [SystemLanguage.Thai] = "th", [SystemLanguage.Indonesian] = "id", [SystemLanguage.Hindi] = "in",
        [SystemLanguage.German] = "de", [SystemLanguage.French] = "fr", [SystemLanguage.Spanish] = "es",
        [SystemLanguage.Portuguese] = "br", [SystemLanguage.Russian] = "ru", [SystemLanguage.Italian] = "it",
        [SystemLanguage.Turkish] = "tr", [SystemLanguage.Vietnamese] = "vn",
    };

    public static string GetCountry() => GetCountryCode(false);

    public static string GetCountryCode(bool osDeep)
    {
        var sim = "";
        var os = SystemCountry(CultureInfo.CurrentCulture, Application.SystemLanguage);
        Log.Info($"Country Code in SIM card = {sim}");
        Log.Info($"Country Code in OS = {os}");
        var code = sim.Length > 0 ? sim : os;
        if (code.Length == 0) code = DefaultCountry;
        Log.Info("Country Code : " + code);
        return code;
    }

    /// <summary>
    /// The system's country: the culture's region (lower case) when the culture is a specific one of the device's
    /// language, else the language's own country; empty when neither tells.
    /// </summary>
    public static string SystemCountry(CultureInfo culture, SystemLanguage language)
    {
        if (!culture.IsNeutralCulture && culture.Name.Length > 0 && ApplicationState.DetectLanguage(culture) == language)
        {
            try
            {
                var region = new RegionInfo(culture.Name).TwoLetterISORegionName;
                if (region.Length == 2 && char.IsAsciiLetter(region[0]) && char.IsAsciiLetter(region[1]))
                    return region.ToLowerInvariant();
            }
            catch (ArgumentException)
            {
                // A culture without a region of its own falls back on the language.
            }
        }
        return CountryOfLanguage.GetValueOrDefault(language, "");
    }
}
