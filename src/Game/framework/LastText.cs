namespace Game.Framework;

/// <summary>
/// The text of a value, made again only when the value differs from the last one asked for: the top bar refreshes
/// its counters every second, and a text made anew each time would be garbage each time.
/// </summary>
public sealed class LastText<T>(Func<T, string> make) where T : IEquatable<T>
{
    private sealed record Entry(T Value, string Text);

    private Entry? _last;

    public string For(T value)
    {
        // One reference read and one write: screens of several runs may ask at once.
        if (_last is { } last && last.Value.Equals(value)) return last.Text;
        var text = make(value);
        _last = new Entry(value, text);
        return text;
    }
}
