namespace Game.Duel;

/// <summary>
/// The duel room client, made on first use. The screen base marks the room as left through
/// <see cref="IsGameEnd"/> and <see cref="IsGameStart"/>; the room itself comes with the duel.
/// </summary>
public sealed partial class QDMultiPlay
{
    private static QDMultiPlay? _instance;

    public static QDMultiPlay Instance => _instance ??= new QDMultiPlay();

    public bool IsGameEnd;
    public bool IsGameStart;

    /// <summary>Tests: forgets the client so that the next use makes a new one.</summary>
    internal static void ResetForTests() => _instance = null;
}
