/*
 * Gives tests a screen that registers itself and loads the sound table in Awake, as soon as the
 * component is created. Each cell event becomes a line of text with the object's name, so a test
 * can compare kinds, targets and order in one list.
 */
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>A screen that does what every screen does on creation and records the cell events it receives.</summary>
public sealed class FakeScreen : Behaviour, IUIBase
{
    public List<string> Events { get; } = new();

    public List<(int Id, object? Object)> CallBacks { get; } = new();

    public void OnUIItemEventResult(GameObject pObject) => Events.Add("item " + pObject.Name);

    public void OnUIAquaEventResult(GameObject pObject, eAquaSlotType type) => Events.Add($"aqua {pObject.Name} {type}");

    public void OnUIFishBookEventResult(GameObject pObject) => Events.Add("fish book " + pObject.Name);

    public void OnUITreasureBookEventResult(GameObject pObject) => Events.Add("treasure book " + pObject.Name);

    public void OnCallBackResult(int nValue, object? pObject) => CallBacks.Add((nValue, pObject));

    protected override void Awake()
    {
        GlobalData.SetUIBase(this);
        GlobalData.LoadSoundTemplateData();
    }
}
