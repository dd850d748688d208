namespace Game.Framework;

// Where the parts that most screens share plug in: the top bar, the settings panel and its switches, the menu
// panel, the new marks, the level-up reward, the store sign-in and the countdowns. Each part lives in a file of
// its own and fills in the hooks below; a hook that no file fills does nothing, so a scene (or a build) without
// the part does without it.
public partial class UIBase
{
    /// <summary>Refreshes the top bar; nothing happens in a scene without one.</summary>
    public void SetTopUI()
    {
        if (m_pTopUI == null) return;
        RefreshTopBar();
    }

    // Creation step, steps 9 to 16.
    partial void WireTopBar();
    partial void LoadNewMarkTemplate();
    partial void WireSettingsGroups();
    partial void WireMenuPanel();
    public partial void SetNewMark();
    public partial void SetMenuNew();
    public partial void SetShopNew();

    // The top bar's contents (hooks, refill time, money, level, experience).
    partial void RefreshTopBar();

    // The menu panel and the unit switch behind the virtual operations of UIBase.Contract.cs.
    partial void OpenMenuPanel();
    partial void CloseMenuPanel();
    partial void SwitchUnit(bool _Enable);

    // The shared buttons of UIBase.Buttons.cs.
    public partial void VibrationOnOff(bool _Enable);
    public partial void SoundOnOff(bool _Enable);
    public partial void OnOffPush(bool _OnOff);
    public partial void OnOffNightPush(bool _OnOff);
    public partial void BaseLevelUpReward();
    partial void StoreLoginRealTime();

    // The per-frame step: hook refill, free-coin and advertising cool-downs, challenge, aquarium timers and
    // special buff; the store account check; the duel clock; the secret window, boat offer and lure effect.
    partial void RunFeatureCountdowns();
    partial void CheckStoreAccount();
    partial void RunDuelClock();
    partial void RunTimedStateCountdowns();
}
