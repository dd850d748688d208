using Engine.Diagnostics;

namespace Game.Core;

/// <summary>The device's country code. No SIM or system query is made here, so the code is always "kr".</summary>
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

    public static string GetCountry() => GetCountryCode(false);

    public static string GetCountryCode(bool osDeep)
    {
        var sim = "";
        var os = "";
        Log.Info($"Country Code in SIM card = {sim}");
        Log.Info($"Country Code in OS = {os}");
        var code = sim.Length > 0 ? sim : os;
        if (code.Length == 0) code = DefaultCountry;
        Log.Info("Country Code : " + code);
        return code;
    }
}
