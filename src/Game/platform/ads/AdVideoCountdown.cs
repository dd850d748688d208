using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.UI.Widgets;

namespace Game.Platform.Ads;

/// <summary>
/// The countdown of a stand-in video: the seconds left on its label and its bar, on unscaled time so that a game
/// whose time stands still still plays the video. Once it has run out, a close counts as a watched video.
/// </summary>
public sealed class AdVideoCountdown : Behaviour
{
    public const string LabelName = "AdVideo_Countdown";
    public const string BarName = "AdVideo_Bar";
    public const string PlacementName = "AdVideo_Placement";
    public const float BarWidth = 760f;

    private float _left;
    private UILabel? _label;
    private UISprite? _bar;
    private float _length;

    public bool IsDone => _left <= 0f;

    public float SecondsLeft => _left;

    public void Begin(float seconds, string placement)
    {
        _length = Math.Max(0f, seconds);
        _left = _length;
        _label = Transform.FindInSubtree(LabelName, true)?.GameObject.GetComponent<UILabel>();
        _bar = Transform.FindInSubtree(BarName, true)?.GameObject.GetComponent<UISprite>();
        if (Transform.FindInSubtree(PlacementName, true)?.GameObject.GetComponent<UILabel>() is { } name)
            name.Text = placement;
        Show();
    }

    protected override void Update()
    {
        if (IsDone) return;
        _left = Math.Max(0f, _left - Time.UnscaledDeltaTime);
        Show();
    }

    private void Show()
    {
        if (_label != null)
            _label.Text = IsDone ? "Reward earned - close to collect"
                : "Reward in " + ((int)Math.Ceiling(_left)).ToString(CultureInfo.InvariantCulture) + " s";
        if (_bar != null)
        {
            var done = _length <= 0f ? 1f : 1f - _left / _length;
            _bar.Width = Math.Max(2f, BarWidth * done);
        }
    }
}
