using Engine.Core;
using Game.Core;
using Game.Framework;

namespace Game.Platform.Purchases.Check;

/// <summary>
/// The purchase check screen, a stand-in for the selling screens: "Button_SignIn" signs in to the store,
/// "Button_Buy" buys the smallest coin pack through the purchase front. While a purchase runs its wait overlay
/// "Purchase_Back" blocks the screen; the granted coins show in the top bar. It starts the purchase front on its
/// first frame, as the start-up screen does, so an order left unconsumed by a crash is delivered then.
/// </summary>
public sealed class PurchaseCheckUI : UIBase, IPurchaseScreen
{
    public const string SceneName = "PurchaseCheck";
    public const string SignInButton = "Button_SignIn";
    public const string BuyButton = "Button_Buy";
    public const string BackdropName = "Purchase_Back";
    public const string OwnedName = "PurchaseCheck_Owned";
    public const string Product = StoreBillingManager.coin10000;

    private GameObject? _backdrop;
    private Engine.UI.Widgets.UILabel? _owned;

    protected override void OnCreate()
    {
        base.OnCreate();
        _backdrop = GetUIGameObject(BackdropName);
        _backdrop?.SetActive(false);
        _owned = GetUIGameObject(OwnedName)?.GetComponent<Engine.UI.Widgets.UILabel>();
        RegisterStartCallBack(1);
    }

    protected override void Update()
    {
        base.Update();
        // The coins owned as a plain number, for the check scripts to read.
        if (_owned is not null && m_pMyChar != null)
            _owned.Text = m_pMyChar.m_dwMoney.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        if (nValue != 1) return;
        QDIPA.Instance.Init();
        SetTopUI();
    }

    public void OnPurchase(bool flag) => _backdrop?.SetActive(flag);

    public override void OnUIEventResult(GameObject? pObject)
    {
        switch (pObject?.Name)
        {
            case SignInButton:
                PlatformStandIns.Store.Login();
                return;
            case BuyButton:
                Purchases.Front.InAppBuyItem(Product);
                return;
        }
        base.OnUIEventResult(pObject);
    }
}
