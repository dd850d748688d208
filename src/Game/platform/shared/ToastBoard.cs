/*
 * Shows queued messages as fading panels under a UI root of its own. Add puts a message in the
 * waiting queue, and Fill moves messages from there into the shown list while fewer than
 * MaxVisible are up, building the widgets of each through Make. Each frame Update ages the shown
 * toasts, destroys those whose time is over, lets Fill use the freed places and has Place set
 * position and opacity. The shown list stays oldest first, and both the stacking and VisibleTexts
 * rely on that order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.Platform;

/// <summary>The widget root of the <see cref="Toasts"/>: lays the toasts out near the bottom of the screen and
/// fades each in, holds it and fades it out.</summary>
public sealed class ToastBoard : Behaviour
{
    public const string ObjectName = "Toasts";
    public const string ToastName = "Toast";
    public const int MaxVisible = 3;
    public const int Depth = 1100;

    private const float FadeIn = 0.2f;
    private const float FadeOut = 0.35f;
    private const float Width = 720f;
    private const float Height = 64f;
    private const float Gap = 12f;
    // Low enough to stay clear of the buttons of a centred dialog.
    private const float BottomMargin = 52f;

    private readonly List<Toast> _shown = new();
    private readonly Queue<(string Text, float Seconds, string? Locale)> _waiting = new();
    private UIRoot? _root;

    private sealed class Toast
    {
        public required GameObject Object;
        public required UISprite Back;
        public required UILabel Label;
        public float Age;
        /// <summary>
        /// Time at full opacity only; the two fades come on top, so a toast of 3 seconds lives 3.55
        /// seconds.
        /// </summary>
        public float Seconds;
    }

    public IReadOnlyList<string> VisibleTexts => _shown.Select(static t => t.Label.Text).ToArray();

    internal void Add(string text, float seconds, string? locale)
    {
        _waiting.Enqueue((text, seconds, locale));
        Fill();
    }

    protected override void Awake()
    {
        _root = GameObject.AddComponent<UIRoot>();
        _root.Depth = Depth;
    }

    protected override void Update()
    {
        // Unscaled time keeps the toasts moving while the game's time scale is zero.
        var dt = Time.UnscaledDeltaTime;
        // Runs backwards so that RemoveAt does not shift a toast that is still to be visited.
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var toast = _shown[i];
            toast.Age += dt;
            if (toast.Age >= toast.Seconds + FadeIn + FadeOut)
            {
                Destroy(toast.Object);
                _shown.RemoveAt(i);
            }
        }
        Fill();
        Place();
    }

    private void Fill()
    {
        while (_shown.Count < MaxVisible && _waiting.TryDequeue(out var next)) _shown.Add(Make(next.Text, next.Seconds, next.Locale));
        Place();
    }

    private Toast Make(string text, float seconds, string? locale)
    {
        var go = new GameObject(ToastName) { Layer = Layers.UI };
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var back = go.AddComponent<UISprite>();
        back.SpriteName = "Panel_Dark";
        back.Type = UISpriteType.Sliced;
        back.SetDimensions(Width, Height);
        back.Depth = 0;

        var labelObject = new GameObject(ToastName + "_Label") { Layer = Layers.UI };
        labelObject.Transform.SetParent(go.Transform, worldPositionStays: false);
        var label = labelObject.AddComponent<UILabel>();
        label.Font = "Fonts/NotoSans";
        label.FontSize = 24;
        label.Color = Color.White;
        label.Alignment = TextAlignment.Center;
        label.Overflow = TextOverflow.ShrinkContent;
        label.MaxLineCount = 2;
        label.SetDimensions(Width - 40f, Height - 10f);
        label.Depth = 1;
        label.Locale = locale;
        label.Text = text;
        return new Toast { Object = go, Back = back, Label = label, Seconds = seconds };
    }

    private void Place()
    {
        // Until Awake has made the root there is no visible area to measure against.
        if (_root is null) return;
        var visible = _root.VisibleRect;
        var x = visible.X + visible.Width / 2f;
        for (var i = 0; i < _shown.Count; i++)
        {
            var toast = _shown[i];
            // The newest sits lowest; older ones move up.
            var slot = _shown.Count - 1 - i;
            // A slot is 76 units with its gap, so three toasts sit 52, 128 and 204 units above the
            // bottom edge, the newest first.
            var y = visible.Y + BottomMargin + slot * (Height + Gap);
            toast.Object.Transform.LocalPosition = new Vector3(x, y, 0f);
            // With a hold of 3 seconds, age 0.1 gives 0.5 on the way in, ages 0.2 to 3.2 give 1,
            // and age 3.375 gives 0.5 on the way out.
            var alpha = toast.Age < FadeIn ? toast.Age / FadeIn
                : toast.Age > FadeIn + toast.Seconds ? 1f - (toast.Age - FadeIn - toast.Seconds) / FadeOut
                : 1f;
            alpha = Math.Clamp(alpha, 0f, 1f);
            toast.Back.Alpha = alpha;
            toast.Label.Alpha = alpha;
        }
    }
}
