/*
 * Rocks and bobs the sheet by setting its pose each frame as an offset from the rest pose that
 * Start saves, so the motion never adds up to a drift.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Screens.Economy.Aqua.Scenery;

/// <summary>The tank's water surface: the sheet rocks and bobs gently, as if ruffled by the air pump.</summary>
public sealed class AquaWaterSurface : Behaviour
{
    public float Bob { get; set; } = 0.12f;
    public float Tilt { get; set; } = 2.5f;
    public float Period { get; set; } = 3.2f;
    public float Phase { get; set; }

    private Vector3 _rest;
    private Quaternion _restRotation;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        // Period is the seconds of one bob and must not be 0; Phase is in radians.
        var t = Engine.Timing.Time.GameTime * MathF.Tau / Period + Phase;
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(t) * Bob, 0f);
        // The factors slow the tilts: with a period of 3.2 they take about 4.6 and 3.6 seconds.
        Transform.LocalRotation = _restRotation * Rotations.Euler(MathF.Sin(t * 0.7f) * Tilt, 0f, MathF.Cos(t * 0.9f) * Tilt);
    }
}
