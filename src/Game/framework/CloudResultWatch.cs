using Game.Core;
using Game.Platform;

namespace Game.Framework;

/// <summary>What a hub screen (the lobby, the fishing screen) does for the cloud results it shows.</summary>
public interface ICloudResultScreen
{
    /// <summary>A result popup is open and can be closed by a press (no customer-service popup over it).</summary>
    bool ResultPopupOpen { get; }

    /// <summary>Shows (true) or hides (false) the wait overlay.</summary>
    void OnPurchase(bool flag);

    /// <summary>Shows message <paramref name="messageId"/> in the screen's message popup.</summary>
    void ShowResult(ushort messageId);

    /// <summary>Closes the result popup with its sound and shows the date of the last cloud save.</summary>
    void CloseResult();

    /// <summary>A cloud save asked for by the player finished: the screen counts it for the quest.</summary>
    void OnCloudSaved();

    /// <summary>A cloud load finished and its popup was closed: the screen starts the game again on the loaded profile.</summary>
    void RestartAfterLoad();
}

/// <summary>
/// The per-frame handling of cloud results while a purchase, save or load is pending (the profile's
/// `m_flagPurchase`), shared by the hub screens: each result hides the wait overlay and shows its message (29 saved,
/// 32 loaded, 33 a save asked from the menu failed, 30 no cloud record, 34 another failure); a press closes the
/// message, clears the pending flag and the three result flags, and a successful load restarts the game. An
/// automatic save (after a purchase or an update; the profile's `m_check`) shows no message and does not count for
/// the quest, but its result still hides the overlay and ends the pending state, so that no later transfer is left
/// behind an overlay that never lifts.
/// </summary>
public static class CloudResultWatch
{
    public const ushort MessageSaved = 29;
    public const ushort MessageNoRecord = 30;
    public const ushort MessageLoaded = 32;
    public const ushort MessageMenuSaveFailed = 33;
    public const ushort MessageFailed = 34;

    /// <summary>One frame of the handling; <paramref name="pressed"/> is a press anywhere this frame.</summary>
    public static void Step(ICloudResultScreen screen, UIBase ui, MyObject profile, IStorePlatform store, bool pressed)
    {
        if (!profile.m_flagPurchase) return;

        if (screen.ResultPopupOpen)
        {
            if (!pressed) return;
            profile.m_flagPurchase = false;
            screen.CloseResult();
            var loaded = store.mCloudLoad && !store.mCloudFail;
            ClearResults(store);
            if (loaded) screen.RestartAfterLoad();
            return;
        }

        if (store.mCloudFail)
        {
            screen.OnPurchase(false);
            screen.ShowResult(ui.uiBaseSyncSave ? MessageMenuSaveFailed : store.mCloudLoad ? MessageNoRecord : MessageFailed);
            ui.uiBaseSyncSave = false;
            profile.m_check = false;
        }
        else if (store.mCloudSave)
        {
            screen.OnPurchase(false);
            if (profile.m_check)
            {
                // No message will be closed for this save, so the pending state ends here.
                profile.m_flagPurchase = false;
            }
            else
            {
                screen.ShowResult(MessageSaved);
                screen.OnCloudSaved();
            }
            ui.uiBaseSyncSave = false;
            store.mCloudSave = false;
            profile.m_check = false;
        }
        else if (store.mCloudLoad)
        {
            screen.OnPurchase(false);
            screen.ShowResult(MessageLoaded);
        }
    }

    public static void ClearResults(IStorePlatform store)
    {
        store.mCloudSave = false;
        store.mCloudLoad = false;
        store.mCloudFail = false;
    }
}
