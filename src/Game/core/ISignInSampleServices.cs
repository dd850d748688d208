namespace Game.Core;

/// <summary>
/// What the sign-in and auto-save sample (<see cref="example"/>) needs of the profile, the cloud-save record and
/// the fishing screen, none of which exists in the core yet.
/// </summary>
public interface ISignInSampleServices
{
    /// <summary>Stores the sign-in answer in the profile's `m_isPlatformLogin` and saves it.</summary>
    void SaveStoreLogin(bool success);

    /// <summary>Sets the profile's purchase lock `m_flagPurchase`.</summary>
    void SetPurchaseLock();

    /// <summary>`QDCloudeSaveLoad.LoadFromDisk()`.</summary>
    ICloudSaveRecord LoadProgressFromDisk();

    /// <summary>`FightingUI.OnPurchase(true)` on the fishing screen.</summary>
    void LockFishingScreen();
}
