using Engine.Core;
using Engine.Hosting;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Core;

/// <summary>
/// A headless host for the profile tests: fresh global state, enciphered settings, holder and clocks; the shipped
/// tables loaded; the game's scene names registered as empty scenes; a start in "Start". The device clock and
/// the clock service both read <see cref="Clock"/>; the store is a fresh recording stand-in (<see cref="Store"/>).
/// With a data directory the stored settings are written to a file there, so that flushes can be counted.
/// </summary>
public sealed class ProfileTestHost : IDisposable
{
    public static readonly string[] SceneNames =
        ["Start", "Logo", "Lobby", "Shop", "Fishing", "Aqua", "FishBook", "Fishing_multi"];

    /// <summary>A whole-second instant away from any daylight-saving change.</summary>
    public static readonly DateTimeOffset StartTime = new(2027, 3, 10, 9, 30, 0, TimeSpan.Zero);

    public ProfileTestHost(bool withTables = true, string country = "kr", string? dataDirectory = null,
        float frameTime = 1f / 64f, int? seed = null)
    {
        Host = new HeadlessHost(new HostOptions
        {
            RethrowExceptions = true, FixedDeltaTime = frameTime, DataDirectory = dataDirectory, Seed = seed,
        });
        GlobalData.ResetForTests();
        SecurityPlayerPrefs.ResetForTests();
        SingleTon.ResetForTests();
        MyObject.ResetServicesForTests();
        MyObject.CountrySource = () => country;
        GameClock.ResetForTests();
        GameClock.Device = Clock;
        PlatformStandIns.Store = Store;
        AchievementIds.ResetForTests();
        if (withTables) LoadTables();
        foreach (var name in SceneNames) SceneManager.Register(name, _ => { });
        Host.Start("Start");
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock { get; } = new(StartTime);

    public StorePlatformStandIn Store { get; } = new();

    /// <summary>The local time of the clock's present instant.</summary>
    public DateTime Now => GameClock.DeviceNow;

    public static void LoadTables()
    {
        GlobalData.OnLoadFishTemplateMgr();
        GlobalData.OnLoadItemTemplateMgr();
        GlobalData.OnLoadAquaTemplateMgr();
        GlobalData.OnLoadLevelUpTemplateMgr();
        GlobalData.OnLoadFishBookTemplateMgr();
        GlobalData.OnLoadMapTemplateMgr();
        GlobalData.OnLoadQuestTemplateMgr();
    }

    /// <summary>A profile on an object of its own in the active scene, not yet reloaded.</summary>
    public MyObject NewProfile(string name = "Profile") => new GameObject(name).AddComponent<MyObject>();

    /// <summary>A scene whose one screen takes the profile and reloads it, as the screen base does.</summary>
    public void RegisterScreenScene(string name) =>
        SceneManager.Register(name, _ => new GameObject(name + " UI").AddComponent<ReloadingScreen>());

    public void Dispose()
    {
        TestStatics.ResetAll();
        Host.Dispose();
    }
}
