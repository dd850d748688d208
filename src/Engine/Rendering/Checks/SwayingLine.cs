using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Engine.Rendering.Checks;

/// <summary>Moves the points of its <see cref="LineRenderer"/> every frame: a sagging line between two ends that
/// sways, like a fishing line in the wind.</summary>
public sealed class SwayingLine : Behaviour
{
    private LineRenderer? _line;

    public Vector3 From { get; set; } = new(0f, 3f, 0f);
    public Vector3 To { get; set; } = new(0f, 0f, 8f);
    public int Points { get; set; } = 24;
    public float Sag { get; set; } = 1f;
    public float Sway { get; set; } = 0.3f;

    protected override void Start()
    {
        _line = GameObject.GetOrAddComponent<LineRenderer>();
        _line.PositionCount = Points;
    }

    protected override void Update()
    {
        if (_line is null) return;
        var t = Time.GameTime;
        for (var i = 0; i < Points; i++)
        {
            var f = i / (float)(Points - 1);
            var sag = 4f * f * (1f - f);
            var point = Vector3.Lerp(From, To, f) + new Vector3(MathF.Sin(t * 1.7f + f * 3f) * Sway * sag, -Sag * sag, 0f);
            _line.SetPosition(i, point);
        }
    }
}
