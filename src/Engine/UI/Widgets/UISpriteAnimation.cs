using Engine.Core;
using Engine.Timing;
using Engine.UI.Art;

namespace Engine.UI.Widgets;

/// <summary>Plays the sprites whose names start with <see cref="NamePrefix"/> (in name order) on this object's sprite.</summary>
public sealed class UISpriteAnimation : Behaviour
{
    private string[] _frames = [];
    // The frames found for each prefix, kept: a screen switches an icon between a few prefixes all through a
    // fight, and finding them again would be garbage each time.
    private readonly Dictionary<string, string[]> _found = new(StringComparer.Ordinal);
    private UISprite? _sprite;
    private float _time;
    private int _frame;
    private string _builtFor = "\0";
    private UIAtlas? _builtAtlas;

    public string NamePrefix { get; set; } = "";
    public float FramesPerSecond { get; set; } = 20f;
    public bool Loop { get; set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public IReadOnlyList<string> Frames
    {
        get
        {
            Build();
            return _frames;
        }
    }

    public void Play() => IsPlaying = true;
    public void Pause() => IsPlaying = false;

    public void ResetToBeginning()
    {
        _frame = 0;
        _time = 0f;
        IsPlaying = true;
        Show();
    }

    protected override void Update()
    {
        Build();
        if (!IsPlaying || _frames.Length == 0 || FramesPerSecond <= 0f) return;
        _time += Time.UnscaledDeltaTime;
        var step = 1f / FramesPerSecond;
        while (_time >= step)
        {
            _time -= step;
            _frame++;
            if (_frame >= _frames.Length)
            {
                if (Loop) _frame = 0;
                else
                {
                    _frame = _frames.Length - 1;
                    IsPlaying = false;
                }
            }
        }
        Show();
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _sprite = null;
        _builtFor = "\0";
        _builtAtlas = null;
        _found.Clear();
        _foundIn = null;
        _frames = [];
    }

    /// <summary>Finds the frames of these prefixes now (on a screen's first frame), for the switches to them in play.</summary>
    public void PrepareFrames(params ReadOnlySpan<string> prefixes)
    {
        _sprite ??= GetComponent<UISprite>();
        if (_sprite?.ResolvedAtlas is not { } atlas) return;
        Forget(atlas);
        foreach (var prefix in prefixes) FramesOf(atlas, prefix);
    }

    // The frames are found again when the prefix or the sprite's atlas changes: an animation made before its atlas
    // exists starts playing once the atlas arrives.
    private void Build()
    {
        _sprite ??= GetComponent<UISprite>();
        if (_sprite is null) return;
        var atlas = _sprite.ResolvedAtlas;
        if (_builtFor == NamePrefix && ReferenceEquals(_builtAtlas, atlas)) return;
        _builtFor = NamePrefix;
        if (atlas is not null) Forget(atlas);
        _builtAtlas = atlas;
        _frames = atlas is null ? [] : FramesOf(atlas, NamePrefix);
    }

    // Frames found in another atlas are not this one's.
    private void Forget(UIAtlas atlas)
    {
        if (ReferenceEquals(_foundIn, atlas)) return;
        _found.Clear();
        _foundIn = atlas;
    }

    private UIAtlas? _foundIn;

    private string[] FramesOf(UIAtlas atlas, string prefix)
    {
        if (prefix.Length == 0) return [];
        if (_found.TryGetValue(prefix, out var frames)) return frames;
        var names = new List<string>();
        foreach (var name in atlas.SpriteNames)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) names.Add(name);
        names.Sort(StringComparer.Ordinal);
        return _found[prefix] = names.ToArray();
    }

    private void Show()
    {
        if (_sprite is not null && _frame < _frames.Length) _sprite.SpriteName = _frames[_frame];
    }
}
