using System.Globalization;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Economy.Smelting;

/// <summary>
/// The texts of an option slot: on a panel, its name and value ("Reel speed +1.25%"); in the option popup, that line
/// and under it the whole range the equipped item's band gives the option ("(Range 1% ~ 3.72%)"). Values are
/// written in the short form of a float (12.5, 3). A kind outside 0-8 has no text: the label keeps what it shows.
/// </summary>
public static class OptionText
{
    public const ushort NoOption = 182;
    public const ushort RangeOpen = 196;
    public const ushort RangeClose = 197;
    public const string RangeSeparator = " ~ ";

    public static string? Panel(MyObject? p, int kind, float value) => kind switch
    {
        0 => SharedText.Ui(p, NoOption),
        >= 1 and < (int)eAbility.MAX => Name(p, kind) + Number(value) + Unit(kind),
        _ => null,
    };

    /// <param name="lo">The least value of the option in the item's band (tier 0's minimum).</param>
    /// <param name="hi">The greatest (tier 3's maximum).</param>
    public static string? Popup(MyObject? p, int kind, float value, float lo, float hi)
    {
        if (kind == 0) return SharedText.Ui(p, NoOption);
        if (Panel(p, kind, value) is not { } line) return null;
        var unit = Unit(kind);
        return line + "\n" + SharedText.Ui(p, RangeOpen) + Number(lo) + unit + RangeSeparator + Number(hi) + unit +
               SharedText.Ui(p, RangeClose);
    }

    /// <summary>The name of an option as it leads its text; the escape and strike-time names take " +".</summary>
    public static string Name(MyObject? p, int kind) => kind switch
    {
        1 => SharedText.Ui(p, 59),
        2 => SharedText.Ui(p, 60),
        3 => SharedText.Ui(p, 58),
        4 => SharedText.Ui(p, 53),
        5 => SharedText.Ui(p, 116) + " +",
        6 => SharedText.Ui(p, 117) + " +",
        7 => "XP +",
        8 => "Coin +",
        _ => "",
    };

    public static string Unit(int kind) => kind switch
    {
        1 => "",
        4 => "m",
        _ => "%",
    };

    /// <summary>The short form of a float, the same in every language.</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
