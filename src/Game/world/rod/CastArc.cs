using System.Numerics;

namespace Game.World.Rod;

/// <summary>
/// The ballistic flight of a cast lure: it rises from the start to the apex height in the apex time, falls
/// under the gravity that this takes, and reaches the target's height, on the way down, at the target's x and z.
/// A start at or above the apex (or a target above it) would leave no rise to fall from: the apex is then
/// raised to <see cref="MinRise"/> above the higher of start and target, so that the lure still flies and lands.
/// </summary>
public readonly record struct CastArc(Vector3 Start, float Gravity, float SpeedX, float SpeedY, float SpeedZ,
    float EndTime, float Height, float EndHeight)
{
    public const float MinRise = 0.25f;

    private const float MinApexTime = 0.01f;

    /// <summary>
    /// h = apex - start y (at least <see cref="MinRise"/> above the target's rise), e = target y - start y;
    /// g = 2h / apexTime², vy = √(2gh), T = (2vy + √(4vy² - 8ge)) / 2g, vx and vz = the distance over T.
    /// </summary>
    public static CastArc Plan(Vector3 start, Vector3 target, float maxHeight, float maxTime)
    {
        var endHeight = target.Y - start.Y;
        var height = MathF.Max(maxHeight - start.Y, MathF.Max(endHeight, 0f) + MinRise);
        var apexTime = MathF.Max(maxTime, MinApexTime);
        var gravity = 2f * height / (apexTime * apexTime);
        var speedY = MathF.Sqrt(2f * gravity * height);
        var endTime = (2f * speedY + MathF.Sqrt(4f * speedY * speedY - 8f * gravity * endHeight)) / (2f * gravity);
        return new CastArc(start, gravity, (target.X - start.X) / endTime, speedY, (target.Z - start.Z) / endTime,
            endTime, height, endHeight);
    }

    public Vector3 PositionAt(float t) =>
        Start + new Vector3(SpeedX * t, SpeedY * t - Gravity * t * t * 0.5f, SpeedZ * t);

    public float ApexTime => SpeedY / Gravity;

    public Vector3 Apex => PositionAt(ApexTime);
}
