using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Framework;

namespace Game.Dev;

/// <summary>
/// A development page in front of the shop: it gives a fresh profile coins and a rod part-way up the ladder, so that
/// the shop has something to sell, and leads into the shop either as the lobby's shop button does ("HomeBtn", the
/// screen base's button) or through the big-sale offer ("BigSaleBtn").
/// </summary>
public sealed class ShopCheck : Behaviour, IUIEventListener
{
    public const string BigSaleButton = "BigSaleBtn";

    public uint Coins { get; set; } = 1500;
    public ushort Rod { get; set; } = 1004;
    public ushort Level { get; set; } = 6;

    protected override void Start()
    {
        // Only a fresh profile is seeded, so that coming back from the shop shows what was bought.
        var p = SingleTon.MyChar;
        if (p.m_dwMoney == 0 && p.m_wRod == MyObject.DefaultRod) Seed(p);
        GlobalData.GetUIBase?.GameObject.GetComponent<UIBase>()?.SetTopUI();
        GameObject.Find(UIBase.UIRootName)?.GetComponent<UIRoot>()?.AddListener(this);
    }

    private void Seed(MyObject p)
    {
        p.m_dwMoney = Coins;
        p.SaveMoney();
        p.m_wRod = Rod;
        p.SaveRod();
        p.m_wLevel = Level;
        p.SaveLevel();
    }

    public void OnWidgetPressed(GameObject widget) { }

    public void OnWidgetReleased(GameObject widget) { }

    public void OnWidgetTapped(GameObject widget)
    {
        if (widget.Name != BigSaleButton) return;
        SingleTon.MyChar.BigSaleShopMove = true;
        GlobalData.OnNextScene(SceneNames.Shop, false, SceneManager.ActiveScene.Name);
    }
}
