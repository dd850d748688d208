using Engine.Platform;
using Game.Framework;
using Game.Platform;
using Game.Screens.Hub;
using Game.Tests.Framework;

namespace Game.Tests.Screens;

/// <summary>
/// The first start of a signed-in player is marked as done only once its cloud load has ended: a crash while the
/// record loads leaves the next start to load it again, instead of going on from a new profile whose next cloud
/// save would replace the player's record.
/// </summary>
public sealed class FirstStartCloudTests
{
    [Theory]
    [InlineData(StoreAnswer.Success)]
    [InlineData(StoreAnswer.NoRecord)]
    [InlineData(StoreAnswer.Failure)]
    public void The_first_start_is_marked_done_when_its_cloud_load_ends_and_not_while_it_runs(StoreAnswer cloud)
    {
        using var fw = new FrameworkTestHost();
        var driver = new StartUpDriver(fw);
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        fw.Store.SignInAnswer = StoreAnswer.Success;
        fw.Store.CloudAnswer = StoreAnswer.Never;
        fw.Profile.Init();
        fw.Start(SceneNames.Logo);

        // Signed in and the record asked for; it has not come yet.
        driver.Run(8f);
        Assert.Equal(1, fw.Store.AutoLoadRequests);
        Assert.Equal(SceneNames.Logo, fw.Host.ActiveSceneName);
        Assert.Equal(0, StartUpDriver.FirstGameStart);

        // The answer comes as the store gives it; the start-up ends.
        fw.Store.mCloudLoad = cloud != StoreAnswer.Failure;
        fw.Store.mCloudFail = cloud != StoreAnswer.Success;
        driver.Run(10f);
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        Assert.Equal(1, StartUpDriver.FirstGameStart);
    }
}
