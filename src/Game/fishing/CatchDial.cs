using Engine.Core;
using Engine.Mathematics;

namespace Game.Fishing;

/// <summary>The catch screens' dials (the casting pin and bar, the strike needle and arrows) turn about their z axis.</summary>
public static class CatchDial
{
    public static void Set(GameObject? dial, float degrees)
    {
        if (dial is not null) dial.Transform.LocalRotation = Rotations.Euler(0f, 0f, degrees);
    }

    /// <summary>A dial's z angle in (-180, 180].</summary>
    public static float Angle(GameObject? dial)
    {
        if (dial is null) return 0f;
        var z = Rotations.ToEuler(dial.Transform.LocalRotation).Z;
        while (z > 180f) z -= 360f;
        while (z <= -180f) z += 360f;
        return z;
    }
}
