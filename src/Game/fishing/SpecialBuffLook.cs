using Game.Core;

namespace Game.Fishing;

/// <summary>
/// How the special buff shows: its icon on the screen (by kind, with the sprite that fills up as the time runs out),
/// its picture and title in the popup that announces it, and the line bonus in metres or yards.
/// </summary>
public static class SpecialBuffLook
{
    /// <summary>Seconds a special buff runs.</summary>
    public const ushort Seconds = 300;

    /// <summary>The icon holders under "Buff_icon", by kind (FreeNeedle, Rod, Reel, Line).</summary>
    public static string[] IconNames => FightingWidgets.SpecialBuffIcons;

    /// <summary>The time-left sprite inside each icon.</summary>
    public static string[] CoolNames => FightingWidgets.SpecialBuffCovers;

    /// <summary>The popup's picture of each kind.</summary>
    public static readonly string[] PopupSprites = ["IC_buff_hook", "IC_buff_power", "IC_buff_speed", "IC_buff_line"];

    /// <summary>UI text of the first kind's name; the others follow in kind order.</summary>
    public const ushort FirstNameText = 50;

    /// <summary>The index of a kind that has an icon, or -1 (Max and anything else).</summary>
    public static int IndexOf(eSpecialBuff kind) => (int)kind is >= 0 and < 4 ? (int)kind : -1;

    /// <summary>
    /// The time-left sprite's fill: from the share of the buff gone towards one second more, by the icon's smoothing
    /// phase (0 to 1, five seconds a round), so that the sprite never stands still between the second steps.
    /// </summary>
    public static float Fill(ushort timeLeft, float lerp)
    {
        var from = (Seconds - (float)timeLeft) / Seconds;
        var to = (Seconds - (float)timeLeft - 1f) / Seconds;
        return from + (to - from) * lerp;
    }

    /// <summary>The smoothing phase after <paramref name="dt"/> seconds: a fifth a second, back to 0 at 1.</summary>
    public static float NextLerp(float lerp, float dt)
    {
        lerp += dt * 0.2f;
        return lerp >= 1f ? 0f : lerp;
    }

    /// <summary>The line bonus as the popup adds it: the whole yards with "yd", or the metres with "m".</summary>
    public static string LineBonus(ushort metres, bool yards) => Screens.Economy.Shop.LineLengthText.Of(metres, yards);
}
