using Engine.Mathematics;

namespace Game.Core;

/// <summary>A hue-to-alpha colour helper that nothing calls.</summary>
public static class ColorTool
{
    public const int period = 1530;
    public const int redOffset = 1020;
    public const int greenOffset = 0;
    public const int blueOffset = 510;

    // The hue step is limited to this.
    private const int MaxStep = 380;

    public static float m_fRed;
    public static float m_fGreen;
    public static float m_fBlue;
    public static Color m_Result = new(0f, 0f, 0f, 1f);

    /// <summary>White with an alpha taken from the hue's first component.</summary>
    public static Color GetColor(float hue)
    {
        var step = Math.Min((int)MathF.Ceiling(Math.Clamp(hue, 0f, 1f) * period), MaxStep);
        var v = ((step - redOffset) % period + period) % period;
        m_fRed = v switch
        {
            >= 765 and <= 1019 => (1020 - v) / 255f,
            >= 255 and <= 764 => 1f,
            < 255 => v / 255f,
            _ => 0f,
        };
        m_Result = Color.White.WithAlpha(m_fRed);
        return m_Result;
    }

    public static Color GetWhiteColor()
    {
        m_Result = new Color(1f, 1f, 1f, m_Result.A);
        return m_Result;
    }

    public static Color Get() => Color.White.WithAlpha(0f);
}
