namespace Game.Framework;

/// <summary>
/// The callback ids a fight screen received, in order of arrival: the last thousand or so, in a list made once,
/// since a fight sends callbacks all along (tests and the screen's own checks read them).
/// </summary>
public sealed class CallBackRecord
{
    private const int Kept = 1024;
    private readonly List<int> _ids = new(Kept);

    public IReadOnlyList<int> Ids => _ids;

    public void Add(int id)
    {
        if (_ids.Count == Kept) _ids.RemoveRange(0, Kept / 2);
        _ids.Add(id);
    }
}
