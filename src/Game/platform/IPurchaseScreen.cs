using Engine.Core;
using Game.Core;

namespace Game.Platform;

/// <summary>A screen that can start a store purchase or a cloud transfer: its backdrop blocks input while one runs.</summary>
public interface IPurchaseScreen
{
    void OnPurchase(bool flag);
}

/// <summary>Tells the screen of the loaded scene to show or hide its purchase backdrop, when that scene is one of
/// those named; a screen of another scene, or one that has gone, is not told.</summary>
public static class PurchaseBackdrop
{
    public static void Tell(bool flag, params string[] scenes)
    {
        if (!scenes.Contains(SceneManager.ActiveScene.Name)) return;
        GlobalData.GetUIBase?.GameObject.GetComponent<IPurchaseScreen>()?.OnPurchase(flag);
    }
}
