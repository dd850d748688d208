using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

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

    /// <summary>
    /// Places <paramref name="obj"/> (keeping its depth) under the centre of a design rectangle seen through the
    /// camera, scales it to the rectangle, and returns the rectangle on the screen.
    /// </summary>
    public static Rect SetWorldPositionScale(Camera pCamera, float fX, float fY, float fWidth, float fHeight,
        GameObject obj, bool flagReverse)
    {
        PlaceAndScale(pCamera, fX, fY, fWidth, fHeight, obj, flagReverse);
        return GetWorldRect(new Vector2(fX, fY), fWidth, fHeight, flagReverse);
    }

    /// <summary>The same for a design rectangle given whole; returns it scaled by the two ratios.</summary>
    public static Rect SetWorldPositionScale(Camera pCamera, Rect rect, GameObject obj, bool flagReverse)
    {
        PlaceAndScale(pCamera, rect.X, rect.Y, rect.Width, rect.Height, obj, flagReverse);
        return new Rect(rect.X * g_fWidthRatio, rect.Y * g_fHeightRatio, rect.Width * g_fWidthRatio,
            rect.Height * g_fHeightRatio);
    }

    /// <summary>The camera's world point for a screen point; z is the distance in front of the camera.</summary>
    public static Vector3 Get3DPosition(Camera pCamera, Vector3 v2DPos) => pCamera.ScreenToWorldPoint(v2DPos);

    public static Vector3 GetWorldPosition(Camera pCamera, Vector3 vPos) => pCamera.ScreenToWorldPoint(vPos);

    /// <summary>The world point of a screen point with its depth replaced by <paramref name="fZ"/>.</summary>
    public static Vector3 GetWorldPosition(Camera pCamera, Vector2 vPos, float fZ) =>
        WithZ(pCamera.ScreenToWorldPoint(new Vector3(vPos, 0f)), fZ);

    /// <summary>The world point of a design point with its depth replaced by <paramref name="fZ"/>.</summary>
    public static Vector3 GetWorldPosition(Camera pCamera, float fX, float fY, bool flagReverse, float fZ) =>
        WithZ(pCamera.ScreenToWorldPoint(GetScreenPosition(fX, fY, flagReverse, -10f)), fZ);

    private static void PlaceAndScale(Camera pCamera, float fX, float fY, float fWidth, float fHeight, GameObject obj,
        bool flagReverse)
    {
        var world = pCamera.ScreenToWorldPoint(GetScreenPosition(fX + fWidth / 2f, fY + fHeight / 2f, flagReverse, -10f));
        obj.Transform.Position = WithZ(world, obj.Transform.Position.Z);
        obj.Transform.LocalScale = GetWorldScale(fWidth, fHeight, 20f, false);
    }

    private static Vector3 WithZ(Vector3 v, float z) => new(v.X, v.Y, z);

    private static float RoundToPixels(float value, float ratio)
    {
        if (value == 0f) return 0f;
        var pixels = (int)(value * ratio + 0.49f);
        return pixels == 0 ? 1f : pixels;
    }
}
