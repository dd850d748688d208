namespace Game.Core;

// What the duel's result screen keeps: the time the duel ran, and which duel's reward was granted last.
public sealed partial class MyObject
{
    public readonly string m_szSaveMultiRewardDuel = "MultiRewardDuel_V1";

    /// <summary>Seconds the duel clock ran in the last duel, on the game clock; shown on the result screen.</summary>
    public float m_fMultiPlaySeconds;

    /// <summary>
    /// The duel whose reward was granted last. Saved right after the reward, so that a result screen opened again
    /// for the same duel (or after a restart) grants nothing more.
    /// </summary>
    public string m_szMultiRewardDuel = "";

    public void SaveMultiRewardDuel() => PutString(m_szSaveMultiRewardDuel, m_szMultiRewardDuel);

    public string LoadMultiRewardDuel() => m_szMultiRewardDuel = GetText(m_szSaveMultiRewardDuel, m_szMultiRewardDuel);
}
