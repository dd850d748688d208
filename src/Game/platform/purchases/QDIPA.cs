using Engine.Diagnostics;
using Game.Core;

namespace Game.Platform.Purchases;

/// <summary>
/// The purchase front: blocks the selling screen and starts a store purchase. Each purchase starts with the cloud
/// result flags clear, so a finished cloud save of an earlier purchase is never read as this one's. Billing that
/// does not answer in two minutes releases the screen; a late delivery is still granted (once, by the ledger).
/// </summary>
public sealed class QDIPA : Singleton<QDIPA>, IPurchaseFront
{
    public static readonly TimeSpan AnswerTimeOut = TimeSpan.FromMinutes(2);

    private ServiceTimer? _waiting;
    private bool _initialized;

    /// <summary>Sets the billing up and asks for deliveries not yet granted (a crash before their consume); once a run.</summary>
    public void Init()
    {
        if (_initialized) return;
        _initialized = true;
        StoreBillingManager.InAppInit(false);
        _ = StoreBillingManager.Instance;
        StoreBillingManager.Billing.QueryUndelivered();
    }

    public void InAppBuyItem(string _strItemID)
    {
        var store = QDPlatform.Instance;
        store.mCloudSave = store.mCloudLoad = store.mCloudFail = false;
        if (PlatformStandIns.Store is { } current && !ReferenceEquals(current, store)) current.mCloudFail = current.mCloudLoad = false;
        SingleTon.MyChar.m_flagPurchase = true;
        PurchaseBackdrop.Tell(true, StoreBillingManager.SellingScenes);
        _ = StoreBillingManager.Instance;
        _waiting?.Cancel();
        _waiting = ServiceDelivery.After(AnswerTimeOut.TotalSeconds, () =>
        {
            Log.Warning($"purchase of {_strItemID}: the store did not answer in two minutes; the screen is released");
            Release();
        });
        StoreBillingManager.InAppBuyItem(_strItemID);
    }

    /// <summary>The purchase is over, whichever way: the screen's backdrop goes and the purchase mark is cleared.</summary>
    internal void Release()
    {
        _waiting?.Cancel();
        _waiting = null;
        PurchaseBackdrop.Tell(false, StoreBillingManager.SellingScenes);
        SingleTon.MyChar.m_flagPurchase = false;
    }
}
