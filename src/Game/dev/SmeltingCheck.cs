using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Framework;

namespace Game.Dev;

/// <summary>
/// A development page in front of the smelting workshop: it gives a fresh profile coins and equipment part-way up
/// each ladder (the line stays the starter, so one panel shows level 0), and "SmeltingBtn" enters the workshop as
/// the fishing screen's smelting button does.
/// </summary>
public sealed class SmeltingCheck : Behaviour, IUIEventListener
{
    public const string SmeltingButton = "SmeltingBtn";

    public uint Coins { get; set; } = 60_000;
    public ushort Rod { get; set; } = 1012;
    public ushort Reel { get; set; } = 2005;
    public ushort Lure { get; set; } = 3027;

    protected override void Start()
    {
        // Only a fresh profile is seeded, so that coming back shows what was smelted.
        var p = SingleTon.MyChar;
        if (p.m_dwMoney == 0 && p.m_wRod == MyObject.DefaultRod) Seed(p);
        GameObject.Find(UIBase.UIRootName)?.GetComponent<UIRoot>()?.AddListener(this);
    }

    private void Seed(MyObject p)
    {
        p.m_dwMoney = Coins;
        p.SaveMoney();
        p.m_wRod = Rod;
        p.m_wReel = Reel;
        p.m_wLure = Lure;
        p.SaveItem();
    }

    public void OnWidgetPressed(GameObject widget) { }

    public void OnWidgetReleased(GameObject widget) { }

    public void OnWidgetTapped(GameObject widget)
    {
        if (widget.Name == SmeltingButton) GlobalData.OnNextScene(SceneNames.Smelting, false, SceneManager.ActiveScene.Name);
    }
}
