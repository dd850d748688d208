using Game.Framework;

namespace Game.Duel;

/// <summary>The scene object of "Fishing_multi": it creates the duel screen.</summary>
public sealed class FightingMultiMain : MainBase
{
    protected override void Awake()
    {
        DuelAtlas.Install();
        CreateScreen<FightingMultiUI>();
        base.Awake();
    }
}
