namespace Game.Duel;

// Each duel's own key: the result screen grants one reward per key.
public sealed partial class QDMultiPlay
{
    /// <summary>The key of the duel under way, made when its duel layer starts; empty before.</summary>
    public string DuelKey { get; private set; } = "";

    private void NewDuelKey() => DuelKey = "d" + Guid.NewGuid().ToString("N");
}
