using System.Globalization;

namespace Game.Screens.Economy.Shop;

/// <summary>A line's length as its cell describes it: whole yards with the yard unit, else metres.</summary>
public static class LineLengthText
{
    public const float YardsPerMetre = 1.093613f;

    public static string Of(ushort metres, bool yards) => yards
        ? ((int)(metres * YardsPerMetre)).ToString(CultureInfo.InvariantCulture) + "yd"
        : metres.ToString(CultureInfo.InvariantCulture) + "m";
}
