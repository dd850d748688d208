namespace Game.Core;

// The equipment stats and the reel's attack speed. The rules that fill them come with the experience and stat
// rules; until then the reload leaves the loaded smelting sums and the stats as they are.
public sealed partial class MyObject
{
    /// <summary>Rebuilds the equipment stats and the smelting sums, and saves the sums.</summary>
    public void SetStats() { }

    /// <summary>Recomputes the reel's attack speed factor.</summary>
    public void SetAttackSpeed() { }
}
