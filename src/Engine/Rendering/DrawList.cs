using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// What the engine gives the host to draw for one frame, filled during the frame's late calls and drawn in order
/// of <see cref="DrawCommand.Order"/> (stable for equal orders).
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private bool _sorted = true;

    public Color ClearColor { get; set; } = new(0.08f, 0.12f, 0.18f);

    public int Count => _commands.Count;

    private static readonly Comparison<DrawCommand> ByOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    public void Add(in DrawCommand command)
    {
        if (_commands.Count > 0 && command.Order < _commands[^1].Order) _sorted = false;
        _commands.Add(command with { Sequence = _commands.Count });
    }

    public void FillRect(Rect rect, Color color, int order) => Add(new DrawCommand(DrawCommandKind.FillRect, rect, color, order));

    public void Text(Rect rect, string text, float size, Color color, int order) =>
        Add(new DrawCommand(DrawCommandKind.Text, rect, color, order, text, size));

    /// <summary>A texture stretched over a screen rectangle and tinted by <paramref name="color"/>.</summary>
    public void Texture(Rect rect, Texture texture, Color color, int order) =>
        Add(new DrawCommand(DrawCommandKind.Texture, rect, color, order, Texture: texture));

    /// <summary>The commands in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands
    {
        get
        {
            if (!_sorted)
            {
                _commands.Sort(ByOrder);
                _sorted = true;
            }
            return _commands;
        }
    }

    public void Clear()
    {
        _commands.Clear();
        _sorted = true;
    }
}
