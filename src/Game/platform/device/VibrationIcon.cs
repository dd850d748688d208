/*
 * Two countdowns in seconds drive a small badge built in code: one for the pause before a buzz,
 * one for the time the badge stays visible. A pulse request only sets them; the per-frame update
 * runs down the pause, then shows, moves and scales the badge until the second runs out. Stopping
 * clears the visible time and hides the badge at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Widgets;

namespace Game.Platform;

/// <summary>The stand-in vibrator's mark: a phone-like badge in the top right corner that shakes and pulses while a
/// buzz plays.</summary>
public sealed class VibrationIcon : Behaviour
{
    public const string ObjectName = "VibrationIcon";
    public const float DefaultSeconds = 0.4f;

    // A 30 ms buzz would not be seen at all: every buzz shows for at least this long.
    private const float ShortestVisible = 0.35f;
    private const float Size = 56f;
    private const float Margin = 24f;

    private UIRoot? _root;
    private UISprite? _badge;
    /// <summary>
    /// Seconds of pause still to run; while above zero, the visible time does not count down.
    /// </summary>
    private float _waiting;
    private float _left;

    /// <summary>Whether the badge is showing now.</summary>
    public bool IsPulsing => _left > 0f && _waiting <= 0f;

    /// <summary>
    /// Replaces both countdowns instead of queueing. The pattern 450, 30 arrives as 0.45 and 0.03,
    /// giving a 0.45 s wait and then 0.35 s of badge.
    /// </summary>
    internal void Pulse(float pauseSeconds, float buzzSeconds)
    {
        _waiting = MathF.Max(0f, pauseSeconds);
        _left = MathF.Max(ShortestVisible, buzzSeconds);
    }

    internal void Stop()
    {
        // A pause still running may finish afterwards, but with no visible time left it shows
        // nothing.
        _left = 0f;
        _badge?.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        _root = GameObject.AddComponent<UIRoot>();
        _root.Depth = ToastBoard.Depth + 10;
        var go = new GameObject(ObjectName + "_Badge") { Layer = Layers.UI };
        go.Transform.SetParent(Transform, worldPositionStays: false);
        _badge = go.AddComponent<UISprite>();
        _badge.SpriteName = "Button_Yellow";
        _badge.Type = UISpriteType.Sliced;
        _badge.SetDimensions(Size * 0.62f, Size);
        go.SetActive(false);
        var screen = new GameObject(ObjectName + "_Screen") { Layer = Layers.UI };
        screen.Transform.SetParent(go.Transform, worldPositionStays: false);
        var glass = screen.AddComponent<UISprite>();
        glass.SpriteName = "White";
        glass.Color = new Color(0.16f, 0.27f, 0.42f, 1f);
        glass.SetDimensions(Size * 0.42f, Size * 0.62f);
        glass.Depth = 1;
    }

    protected override void Update()
    {
        if (_badge is null || _root is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (_waiting > 0f)
        {
            _waiting -= dt;
            return;
        }
        // Set before the early return, so the first frame with no time left hides the badge.
        _badge.GameObject.SetActive(_left > 0f);
        if (_left <= 0f) return;
        _left -= dt;
        var visible = _root.VisibleRect;
        var shake = MathF.Sin(Time.UnscaledTime * 90f) * 3f;
        // Measured from the visible area every frame, 24 + 28 = 52 units in from the right and
        // top, with up to 3 units of sideways shake.
        _badge.Transform.LocalPosition = new Vector3(visible.X + visible.Width - Margin - Size / 2f + shake,
            visible.Y + visible.Height - Margin - Size / 2f, 0f);
        // Scale swings between 0.88 and 1.12.
        var pulse = 1f + 0.12f * MathF.Sin(Time.UnscaledTime * 30f);
        _badge.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
    }
}
