using Engine.Core;

namespace Game.Core;

/// <summary>
/// What the global state needs of the current screen: its scene object and the list-cell entries. The screen
/// base `UIBase` implements it (a component, so <see cref="GameObject"/> is its own object).
/// </summary>
public interface IUIBase
{
    GameObject GameObject { get; }

    void OnUIItemEventResult(GameObject pObject);

    void OnUIAquaEventResult(GameObject pObject, eAquaSlotType type);

    void OnUIFishBookEventResult(GameObject pObject);

    void OnUITreasureBookEventResult(GameObject pObject);
}
