/*
 * Converts engine float colours to Raylib's byte colours, clamping each channel and dropping
 * fractions, so 0.5 becomes 127.
 */
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib;

internal static class RaylibColors
{
    public static Color ToNative(EngineColor c) =>
        new((byte)Math.Clamp(c.R * 255f, 0f, 255f), (byte)Math.Clamp(c.G * 255f, 0f, 255f),
            (byte)Math.Clamp(c.B * 255f, 0f, 255f), (byte)Math.Clamp(c.A * 255f, 0f, 255f));
}
