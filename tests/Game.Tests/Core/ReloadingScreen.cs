using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>A screen that does what the screen base does on creation: becomes current, takes the profile, reloads it.</summary>
public sealed class ReloadingScreen : Behaviour, IUIBase
{
    public void OnUIItemEventResult(GameObject pObject) { }
    public void OnUIAquaEventResult(GameObject pObject, eAquaSlotType type) { }
    public void OnUIFishBookEventResult(GameObject pObject) { }
    public void OnUITreasureBookEventResult(GameObject pObject) { }

    protected override void Awake()
    {
        GlobalData.SetUIBase(this);
        SingleTon.MyChar.Init();
    }
}
