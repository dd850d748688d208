using Engine.Core;
using Engine.Timing;
using Engine.UI.Art;

namespace Engine.UI.Widgets;

/// <summary>Plays the sprites whose names start with <see cref="NamePrefix"/> (in name order) on this object's sprite.</summary>
public sealed class UISpriteAnimation : Behaviour
{
    private readonly List<string> _frames = new();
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
        if (!IsPlaying || _frames.Count == 0 || FramesPerSecond <= 0f) return;
        _time += Time.UnscaledDeltaTime;
        var step = 1f / FramesPerSecond;
        while (_time >= step)
        {
            _time -= step;
            _frame++;
            if (_frame >= _frames.Count)
            {
                if (Loop) _frame = 0;
                else
                {
                    _frame = _frames.Count - 1;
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
        _builtAtlas = atlas;
        _frames.Clear();
        if (atlas is not null && NamePrefix.Length > 0)
        {
            foreach (var name in atlas.SpriteNames)
                if (name.StartsWith(NamePrefix, StringComparison.Ordinal)) _frames.Add(name);
            _frames.Sort(StringComparer.Ordinal);
        }
    }

    private void Show()
    {
        if (_sprite is not null && _frame < _frames.Count) _sprite.SpriteName = _frames[_frame];
    }
}
