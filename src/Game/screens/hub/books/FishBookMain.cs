using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>The scene object of "FishBook".</summary>
public sealed class FishBookMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<FishBookUI>();
        base.Awake();
    }
}
