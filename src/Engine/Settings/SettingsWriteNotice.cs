using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Settings;

/// <summary>
/// While the stored settings cannot be written, a band across the top of the window, over every scene and every
/// screen, tells the player that progress cannot be saved and where. It goes away once writing works again. The
/// game can give the text in the player's language through <see cref="Describe"/>. The host refreshes it after the
/// frame's settings flush, outside the systems' steps, since its widgets may bring the widget toolkit to life.
/// </summary>
public sealed class SettingsWriteNotice
{
    public const string ObjectName = "SettingsWriteNotice";
    public const string TextName = "SettingsWriteNotice Text";
    private const float BandHeight = 64f;

    private static readonly Color BandColor = new(0.55f, 0.07f, 0.07f, 0.94f);

    private readonly EngineRuntime _runtime;
    private GameObject? _root;
    private UIRoot? _uiRoot;
    private UITexture? _band;
    private UILabel? _label;
    private SettingsWriteFailure? _shown;

    public SettingsWriteNotice(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// The notice's text and locale for a failure; none gives the engine's own English text. The game sets it
    /// once, for every run.
    /// </summary>
    public static Func<SettingsWriteFailure, (string Text, string? Locale)>? Describe { get; set; }

    /// <summary>The text the engine shows when the game gives none.</summary>
    public static string DefaultText(SettingsWriteFailure failure) =>
        $"Progress cannot be saved: {failure.Path} cannot be written ({failure.Reason}). Free some disk space or " +
        "allow writing there; saving resumes by itself.";

    /// <summary>The text shown now, or none while the notice is hidden.</summary>
    public string? ShownText => _root is not null && _root.ActiveSelf ? _label?.Text : null;

    /// <summary>Shows, updates or hides the band for the present state of the settings.</summary>
    internal void Refresh()
    {
        var failure = _runtime.Settings.WriteFailure;
        if (failure is null)
        {
            if (_root is not null && !EngineObject.IsDestroyed(_root) && _root.ActiveSelf) _root.SetActive(false);
            _shown = null;
            return;
        }
        if (_root is null || EngineObject.IsDestroyed(_root)) Build();
        if (!_root!.ActiveSelf) _root.SetActive(true);
        if (!ReferenceEquals(failure, _shown))
        {
            _shown = failure;
            var (text, locale) = TextFor(failure);
            _label!.Text = text;
            _label.Locale = locale;
        }
        Place();
    }

    private static (string Text, string? Locale) TextFor(SettingsWriteFailure failure)
    {
        try
        {
            if (Describe?.Invoke(failure) is { Text.Length: > 0 } described) return described;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Diagnostics.Log.Warning($"settings notice: the game's text could not be made ({e.Message}); showing the engine's");
        }
        return (DefaultText(failure), "en");
    }

    private void Build()
    {
        _root = new GameObject(ObjectName) { Layer = Layers.UI };
        GameObject.DontDestroyOnLoad(_root);
        _uiRoot = _root.AddComponent<UIRoot>();
        _uiRoot.Depth = int.MaxValue;

        var band = new GameObject(ObjectName + " Band") { Layer = Layers.UI };
        band.Transform.SetParent(_root.Transform, worldPositionStays: false);
        _band = band.AddComponent<UITexture>();
        _band.Texture = UISystem.For(_runtime).WhiteTexture;
        _band.Color = BandColor;
        _band.Depth = 0;

        var label = new GameObject(TextName) { Layer = Layers.UI };
        label.Transform.SetParent(_root.Transform, worldPositionStays: false);
        _label = label.AddComponent<UILabel>();
        _label.FontSize = 20;
        _label.Color = Color.White;
        _label.Alignment = TextAlignment.Center;
        _label.Overflow = TextOverflow.ShrinkContent;
        _label.MaxLineCount = 2;
        _label.Depth = 1;
    }

    // Across the top of whatever part of the design layout the window shows.
    private void Place()
    {
        var visible = _uiRoot!.VisibleRect;
        var y = visible.YMax - BandHeight / 2f;
        _band!.Transform.LocalPosition = new Vector3(visible.X + visible.Width / 2f, y, 0f);
        _band.SetDimensions(visible.Width, BandHeight);
        _label!.Transform.LocalPosition = new Vector3(visible.X + visible.Width / 2f, y, 0f);
        _label.SetDimensions(visible.Width - 48f, BandHeight - 8f);
    }
}
