using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;

namespace Game.Fishing;

/// <summary>The tension gauge as both catch screens draw it in the fight.</summary>
public static class TensionGaugeLook
{
    /// <summary>
    /// The gauge's fill is the tension <paramref name="g"/>; near either end it turns orange and the low or high
    /// warning fades in, unless <paramref name="warn"/> is off (a held duel player sees no warning).
    /// </summary>
    public static void Show(GameObject? gauge, UIWidget? low, UIWidget? high, float g, bool warn = true)
    {
        Fill(gauge, g);
        var tint = gauge?.GetComponent<UIWidget>();
        if (warn && g <= FightingUI.TensionWarnLow)
        {
            if (low is not null) low.Alpha = g * -25f + 8f;
            if (tint is not null) tint.Color = FightingUI.TensionWarnColor;
        }
        else if (warn && g >= FightingUI.TensionWarnHigh)
        {
            if (high is not null) high.Alpha = g * 25f - 17f;
            if (tint is not null) tint.Color = FightingUI.TensionWarnColor;
        }
        else
        {
            if (tint is not null) tint.Color = Color.White;
            if (low is not null) low.Alpha = 0f;
            if (high is not null) high.Alpha = 0f;
        }
    }

    // The fishing layout's gauge is a filled texture, the duel's a filled sprite.
    public static void Fill(GameObject? gauge, float fill)
    {
        if (gauge?.GetComponent<UITexture>() is { } texture) texture.FillAmount = fill;
        else if (gauge?.GetComponent<UISprite>() is { } sprite) sprite.FillAmount = fill;
    }
}
