using Engine.Core;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// The outcome of a cloud save or load asked for from the menu, shown in the message popup (the shared watch
// decides which message); a successful load restarts the game from the start-up on the loaded profile.
public sealed partial class FightingUI : ICloudResultScreen, IPurchaseScreen, IPurchaseLockScreen
{
    public GameObject? m_pPurchaseBack;

    /// <summary>Shows or hides the layer that holds input while a purchase or cloud transfer runs.</summary>
    public void OnPurchase(bool flag)
    {
        m_pPurchaseBack ??= FindWidget("Purchase_Back");
        Show(m_pPurchaseBack, flag);
    }

    bool ICloudResultScreen.ResultPopupOpen => m_flagPopup && ActivePopup() && !CsPopup;

    void ICloudResultScreen.ShowResult(ushort messageId)
    {
        if (messageId == CloudResultWatch.MessageLoaded && m_pMyChar is { } p)
        {
            p.m_wLoadFinish = true;
            p.SaveLoadFinish();
        }
        uiBasePopup(Message(messageId), false, 0, false, false, false, false, false, false, false);
    }

    void ICloudResultScreen.CloseResult()
    {
        Engine.Diagnostics.Log.Info("1230");
        m_flagPopup = false;
        DestroyPopup();
        PlaySound(SoundPopupClose);
    }

    void ICloudResultScreen.OnCloudSaved()
    {
        if (m_pMyChar is { } p)
        {
            p.m_wLoadFinish = false;
            p.SaveLoadFinish();
        }
        GlobalData.QuestCountUp(3, 0);
        QuestStateCheck();
    }

    void ICloudResultScreen.RestartAfterLoad()
    {
        uiBaseOffMenu();
        RestartFromLogo(m_pMyChar!);
    }
}
