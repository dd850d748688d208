using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>The scene object of "Treasure_Book".</summary>
public sealed class TreasureBookMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<TreasureBookUI>();
        base.Awake();
    }
}
