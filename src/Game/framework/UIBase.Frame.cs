using Engine.Input;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// The per-frame step: the clock tick, the back key and the countdowns, in this order.
public partial class UIBase
{
    /// <summary>The clock tick of this frame: 60 on a frame where the clock passed another second, else 0.</summary>
    public ushort m_wClockTick;

    /// <summary>The per-frame step; screens override it and call the base.</summary>
    protected override void Update()
    {
        m_wClockTick = GameClock.TimeServer.GetDeltaTime();

        // The base is the only place that watches the back key; a dialog of a service over the screen takes it first.
        if (Input.GetKeyUp(KeyCode.Escape) && !OverlayHost.TakesBackKey) BackButtonInput();

        // A screen whose creation step failed before the profile has nothing to count down.
        if (m_pMyChar == null) return;

        RunFeatureCountdowns();
        if (SceneName_Value is SceneNames.Logo or SceneNames.Fishing or SceneNames.Lobby &&
            PlatformStandIns.Store.Authenticated)
            CheckStoreAccount();
        if (SceneName_Value == SceneNames.FishingMulti) RunDuelClock();
        RunTimedStateCountdowns();
    }
}
