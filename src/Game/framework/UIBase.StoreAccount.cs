using Engine.Core;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// The store account check of the start-up, fishing and lobby screens: a profile without an account adopts the
// signed-in one; another account than the profile's raises the switch prompt once.
public partial class UIBase
{
    /// <summary>The message that asks whether to switch to the signed-in store account.</summary>
    public const ushort MessageAccountSwitch = 35;

    /// <summary>Kind of the yes/no popup that offers the switch to the signed-in store account.</summary>
    public const ushort SelectPopupAccountSwitch = 5;

    /// <summary>A yes/no popup is open, so a new question would not show; screens with one say so.</summary>
    protected virtual bool SelectPopupBusy => false;

    partial void CheckStoreAccount()
    {
        var store = PlatformStandIns.Store;
        var profile = m_pMyChar;
        if (profile == null || store.LocalUserId.Length == 0) return;
        if (SecurityPlayerPrefs.UserID.Length == 0)
        {
            AdoptStoreAccount();
            return;
        }
        if (!CloudAccountGuard.AccountDiffers(store) || profile.isoneCheck) return;
        // The prompt waits while another question is open, so that the once-a-run mark stands for a prompt shown.
        if (SelectPopupBusy) return;
        profile.isoneCheck = true;
        uiBaseSelectPopup(Message(MessageAccountSwitch), SelectPopupAccountSwitch);
    }

    /// <summary>
    /// Takes the signed-in store account as the profile's and stores it: the first account carries over the progress
    /// made without one; another account's own progress is loaded.
    /// </summary>
    public void AdoptStoreAccount()
    {
        var store = PlatformStandIns.Store;
        m_pMyChar?.TakeAccount(store.LocalUserId, store.LocalUserName);
    }

    /// <summary>The level from which the duel opens.</summary>
    public const ushort DuelLevel = 5;

    private const ushort MessageDuelLevel = 41;

    /// <summary>
    /// The duel button's gates: level 5, a connection, and the store's sign-in, which is started when missing; the
    /// duel's way back is <paramref name="szBackScene"/>. True when the player may go to the duel.
    /// </summary>
    protected bool MayEnterDuel(string szBackScene)
    {
        if (m_pMyChar is not { } p) return false;
        if (p.m_wLevel < DuelLevel)
        {
            MessagePopup(Message(MessageDuelLevel));
            return false;
        }
        if (!IsOnline)
        {
            NoConnectionPopup();
            return false;
        }
        p.MultiBackScene = szBackScene;
        if (PlatformStandIns.Store.Authenticated) return true;
        PlatformStandIns.Store.Login();
        return false;
    }

    /// <summary>The account switch and a successful cloud load start the game again from "Logo", past the back stack.</summary>
    public static void RestartFromLogo(MyObject p)
    {
        p.m_flagChallenge = false;
        p.m_wChallengeCount = 1;
        p.m_flagRetry = false;
        p.m_flagFightingCameraAni = true;
        GlobalData.g_IsOnMenu = false;
        SceneManager.LoadScene(SceneNames.Logo);
    }
}
