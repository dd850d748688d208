using Game.Core.Tables;

namespace Game.Screens.Hub;

/// <summary>
/// The reward stages of a fish in the book: 5 catches for the first reward, 7 more for the second, then 10 more for
/// the third and every later one (the last stage repeats). A stage outside the table claims nothing.
/// </summary>
public static class FishBookStages
{
    private static readonly ushort[] Targets = [5, 7, 10];
    private static readonly ushort[] After = [1, 2, 2];
    private static readonly string[] Suffixes = ["/5", "/7", "/10"];

    /// <summary>Whether the stage has a row in the table (0, 1 or 2).</summary>
    public static bool IsKnown(ushort stage) => stage < Targets.Length;

    /// <summary>The row a stage shows with: its own, or the last for a stage past the table.</summary>
    private static int Row(ushort stage) => Math.Min((int)stage, Targets.Length - 1);

    public static ushort Target(ushort stage) => Targets[Row(stage)];

    public static ushort StageAfterClaim(ushort stage) => After[Row(stage)];

    public static string Suffix(ushort stage) => Suffixes[Row(stage)];

    public static uint Reward(FishBookTemplate record, ushort stage) =>
        record.m_dwRewardValue.Length > Row(stage) ? record.m_dwRewardValue[Row(stage)] : 0u;

    /// <summary>Whether a reward can be claimed now: a known stage whose catches have reached its target.</summary>
    public static bool IsReady(ushort stage, ushort count) => IsKnown(stage) && count >= Targets[stage];

    /// <summary>A fish counts as caught once it has a book stage or a catch.</summary>
    public static bool IsCaught(ushort stage, ushort count) => stage != 0 || count != 0;
}
