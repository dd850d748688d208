using Game.Framework;

namespace Game.Duel;

/// <summary>The scene object of "Multi_result": it creates the duel's result screen.</summary>
public sealed class MultiResultMain : MainBase
{
    protected override void Awake()
    {
        DuelAtlas.Install();
        DuelScreenAtlas.Install();
        Fishing.Art.FishingAtlas.Install();
        CreateScreen<MultiResultUI>();
        base.Awake();
    }
}
