using System.Numerics;
using Engine.Mathematics;

namespace Game.Core;

// Layouts are designed for a 1280 x 760 screen; these convert design pixels to the real screen read at set-up.
public static partial class GlobalData
{
    /// <summary>
    /// The screen rectangle of a design rectangle whose corner is <paramref name="vPos"/>: its bottom-left corner
    /// with <paramref name="flagReverse"/>, else its top-left corner counted down from the top.
    /// </summary>
    public static Rect GetWorldRect(Vector2 vPos, float fWidth, float fHeight, bool flagReverse)
    {
        SetUp();
        var x = vPos.X * g_fWidthRatio;
        float y;
        if (flagReverse) y = vPos.Y * g_fHeightRatio;
        else if (vPos.Y + fHeight > m_fBaseHeight) y = 0f;
        else y = (m_fBaseHeight - vPos.Y - fHeight) * g_fHeightRatio;
        return new Rect(x, y, fWidth * g_fWidthRatio, fHeight * g_fHeightRatio);
    }

    /// <summary>Design x in screen pixels, rounded, and never 0 for a non-zero size.</summary>
    public static float CalScreenWidth(float x)
    {
        SetUp();
        return RoundToPixels(x, g_fWidthRatio);
    }

    public static float CalScreenHeight(float y)
    {
        SetUp();
        return RoundToPixels(y, g_fHeightRatio);
    }

    /// <summary>A design point on the screen; with <paramref name="flagYPos"/> y counts down from the top.</summary>
    public static Vector3 GetScreenPosition(float x, float y, bool flagYPos, float z)
    {
        var screenY = CalScreenHeight(y);
        return new Vector3(CalScreenWidth(x), flagYPos ? g_fHeight - screenY : screenY, z);
    }

    /// <summary>The world scale of a design size seen through a camera of that size.</summary>
    public static Vector3 GetWorldScale(float fWidth, float fHeight, float fCameraSize, bool flag2D)
    {
        SetUp();
        var a = g_fWHRatio * fWidth / m_fBaseWidth * 0.2f * fCameraSize;
        var b = fHeight / m_fBaseHeight * 0.2f * fCameraSize;
        var c = fWidth == fHeight ? a : flag2D ? 1f : b;
        return flag2D ? new Vector3(a, b, c) : new Vector3(a, 1f, c);
    }

    public static float GetMaxWorldCameraX(float fCameraSize)
    {
        SetUp();
        return g_fWidth / g_fHeight * fCameraSize;
    }

    private static float RoundToPixels(float value, float ratio)
    {
        if (value == 0f) return 0f;
        var pixels = (int)(value * ratio + 0.49f);
        return pixels == 0 ? 1f : pixels;
    }
}
