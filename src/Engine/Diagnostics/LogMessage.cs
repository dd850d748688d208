using System.Runtime.CompilerServices;

namespace Engine.Diagnostics;

/// <summary>
/// An interpolated log message put together in a pooled buffer: <c>Log.Info($"landed on frame {frame}")</c> then
/// makes no string, so that a running game's occasional lines (an event, a landing) make no garbage. Values that
/// can format into a span do; others fall back to their text.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogMessage
{
    private char[] _buffer;
    private int _length;

    public LogMessage(int literalLength, int formattedCount)
    {
        _buffer = Engine.Core.FramePool<char>.Arrays.Rent(Math.Max(64, literalLength + formattedCount * 12));
        _length = 0;
    }

    /// <summary>The message so far.</summary>
    public readonly ReadOnlySpan<char> Text => _buffer.AsSpan(0, _length);

    public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(string? value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value)
    {
        Reserve(value.Length);
        value.CopyTo(_buffer.AsSpan(_length));
        _length += value.Length;
    }

    public void AppendFormatted<T>(T value) => AppendFormatted(value, format: null);

    // Optimised from the first call: a log line is rare, so its formatting would otherwise stay in the first-tier
    // code, where the span-formatting test below boxes a number.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AppendFormatted<T>(T value, string? format)
    {
        if (value is ISpanFormattable)
        {
            while (true)
            {
                if (((ISpanFormattable)value).TryFormat(_buffer.AsSpan(_length), out var written, format, null))
                {
                    _length += written;
                    return;
                }
                Reserve(_buffer.Length);
            }
        }
        AppendFormatted(value is IFormattable formattable ? formattable.ToString(format, null) : value?.ToString());
    }

    public void AppendFormatted<T>(T value, int alignment) => AppendFormatted(value, alignment, null);

    public void AppendFormatted<T>(T value, int alignment, string? format)
    {
        var start = _length;
        AppendFormatted(value, format);
        var width = Math.Abs(alignment);
        var written = _length - start;
        if (written >= width) return;
        var padding = width - written;
        Reserve(padding);
        if (alignment > 0)
        {
            // Right-aligned: the value moves along and spaces go before it.
            _buffer.AsSpan(start, written).CopyTo(_buffer.AsSpan(start + padding));
            _buffer.AsSpan(start, padding).Fill(' ');
        }
        else _buffer.AsSpan(_length, padding).Fill(' ');
        _length += padding;
    }

    /// <summary>Gives the buffer back; the message is empty after it.</summary>
    internal void Free()
    {
        var buffer = _buffer;
        _buffer = [];
        _length = 0;
        if (buffer.Length > 0) Engine.Core.FramePool<char>.Arrays.Return(buffer);
    }

    private void Reserve(int more)
    {
        if (_length + more <= _buffer.Length) return;
        var larger = Engine.Core.FramePool<char>.Arrays.Rent(Math.Max(_buffer.Length * 2, _length + more));
        _buffer.AsSpan(0, _length).CopyTo(larger);
        if (_buffer.Length > 0) Engine.Core.FramePool<char>.Arrays.Return(_buffer);
        _buffer = larger;
    }
}
