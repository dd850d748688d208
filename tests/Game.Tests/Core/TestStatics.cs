using Game.Core;
using Game.Duel;
using Game.Platform;

namespace Game.Tests.Core;

/// <summary>The game's static state, put back as a new run has it: each test host starts and ends with it.</summary>
public static class TestStatics
{
    public static void ResetAll()
    {
        GlobalData.ResetForTests();
        SecurityPlayerPrefs.ResetForTests();
        SingleTon.ResetForTests();
        MyObject.ResetServicesForTests();
        GameClock.ResetForTests();
        PlatformStandIns.ResetForTests();
        Game.Platform.Purchases.Purchases.ResetForTests();
        AchievementIds.ResetForTests();
        QDMultiPlay.ResetForTests();
        PlatformServices.ResetForTests();
        Game.Framework.UIBase.m_IsShowUpdate = false;
    }
}
