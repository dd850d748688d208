/*
 * Tests the small device-facing helpers: country lookup, hue colours, XML files, touch tracking,
 * the cloud file stub and the sign-in sample. Most tests open a CoreTestHost, which resets the
 * global state, and then step its frames by hand so that input and scene changes take effect at
 * known moments. Log.Capture collects messages where the log is part of the expected result.
 * TouchDriver and SampleServices are the helpers that turn per-frame state and service calls into
 * values a test can compare.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Timing;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Core;

public sealed class DeviceUtilityTests
{
    [Fact]
    public void The_country_is_the_systems_and_the_lookup_writes_three_lines()
    {
        using var core = new CoreTestHost();
        using var log = Log.Capture();
        // The expectation is worked out from the machine's own culture and language, so the test
        // holds wherever it runs; an empty answer falls back to DefaultCountry.
        var os = DeviceLocale.SystemCountry(CultureInfo.CurrentCulture, Application.SystemLanguage);
        var code = os.Length > 0 ? os : DeviceLocale.DefaultCountry;
        Assert.Equal(code, DeviceLocale.GetCountry());
        // The comparison covers the whole log, so one extra message or a changed order fails. The
        // SIM line ends with nothing after the equals sign.
        Assert.Equal(
            ["Country Code in SIM card = ", "Country Code in OS = " + os, "Country Code : " + code],
            log.Entries.Select(e => e.Message));
    }

    /// <summary>
    /// A region counts only when its culture speaks the device's language: ko-KR gives "kr" on a
    /// Korean device but "us" on an English one, where the language decides instead.
    /// </summary>
    [Theory]
    [InlineData("en-GB", SystemLanguage.English, "gb")]
    [InlineData("en-US", SystemLanguage.English, "us")]
    [InlineData("", SystemLanguage.English, "us")]         // no region named: the language's country
    [InlineData("en", SystemLanguage.English, "us")]       // a neutral culture names no region either
    [InlineData("ko-KR", SystemLanguage.English, "us")]    // a culture of another language than the device's
    [InlineData("ko-KR", SystemLanguage.Korean, "kr")]
    [InlineData("pt-PT", SystemLanguage.Portuguese, "pt")]
    [InlineData("", SystemLanguage.Hindi, "in")]
    [InlineData("", SystemLanguage.Indonesian, "id")]
    [InlineData("", SystemLanguage.Unknown, "")]           // nothing to go by: the caller's default
    public void The_systems_country_is_its_regions_or_its_languages(string culture, SystemLanguage language, string country) =>
        Assert.Equal(country, DeviceLocale.SystemCountry(CultureInfo.GetCultureInfo(culture), language));

    /// <summary>
    /// The alpha falls as the hue rises and is held at both ends: 0.2 gives 204/255 = 0.8, while -3
    /// and 0.1 stay at 255 and 7 gives the same 130 as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 255)]
    [InlineData(-3f, 255)]
    [InlineData(0.1f, 255)]
    [InlineData(0.2f, 204)]
    [InlineData(1f, 130)]
    [InlineData(7f, 130)]
    public void GetColor_gives_white_with_the_hue_component_as_alpha(float hue, int alpha255)
    {
        var color = ColorTool.GetColor(hue);
        Assert.Equal((1f, 1f, 1f), (color.R, color.G, color.B));
        Assert.Equal(alpha255 / 255f, color.A, 5);
        // m_Result is compared before Get() is called, so this check does not depend on anything
        // Get() may do to it.
        Assert.Equal(color, ColorTool.m_Result);
        Assert.Equal(0f, ColorTool.Get().A);
    }

    [Fact]
    public void XmlTools_overwrites_only_existing_files_and_reads_bad_documents_as_empty()
    {
        using var core = new CoreTestHost();
        // A new GUID in the path gives each run its own directory, so files left by another run
        // cannot make the missing file exist.
        var dir = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var document = new XmlDocument();
        document.LoadXml("<fish id=\"3\">carp</fish>");

        var missing = Path.Combine(dir, "missing.xml");
        XmlTools.writeXml(missing, document);
        // Writing to a path with no file must leave it absent; only the file created beforehand is
        // overwritten.
        Assert.False(File.Exists(missing));
        var existing = Path.Combine(dir, "existing.xml");
        File.WriteAllText(existing, "old");
        XmlTools.writeXml(existing, document);
        Assert.Contains("<fish id=\"3\">carp</fish>", File.ReadAllText(existing));

        using var log = Log.Capture();
        Assert.Equal("carp", XmlTools.loadXml(TextAsset.FromText("Good", "<fish>carp</fish>")).DocumentElement!.InnerText);
        var bad = XmlTools.loadXml(TextAsset.FromText("Bad", "<fish>"));
        Assert.Null(bad.DocumentElement);
        // A document type declaration is refused, so no entity can expand.
        var withDtd = XmlTools.loadXml(TextAsset.FromText("Dtd",
            "<!DOCTYPE a [<!ENTITY x \"xxxxxxxx\">]><a>&x;&x;</a>"));
        Assert.Null(withDtd.DocumentElement);
        // Two of the three loads fail, the unclosed element and the document type, and each logs
        // one error. The " loaded" message still appears three times, because it is written for
        // failed documents too.
        Assert.Equal(2, log.Count(LogLevel.Error));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Error loading Bad:\n"));
        Assert.Equal(3, log.Entries.Count(e => e.Message.EndsWith(" loaded")));
    }

    /// <summary>
    /// Frames last 0.1 s here. The flags are compared in the order down, move, up, and each stage
    /// of the touch sets exactly one of them.
    /// </summary>
    [Fact]
    public void The_touch_tracker_follows_a_press_drag_and_release_and_fires_one_long_press()
    {
        using var core = new CoreTestHost(frameTime: 0.1f);
        var driver = new GameObject("Touch").AddComponent<TouchDriver>();
        var calls = new List<int>();
        driver.Tracker.SetCallBack((id, _) => calls.Add(id), 42, null);

        core.Host.PointerDown(new Vector2(100, 200));
        core.Host.Step();
        Assert.Equal([true, false, false], driver.Flags);
        Assert.Equal(new Vector2(100, 200), driver.Tracker.m_vStart);

        core.Host.InjectPointer(new Vector2(130, 180), held: true);
        core.Host.Step();
        Assert.Equal([false, true, false], driver.Flags);
        // m_vDiffDir is the current point minus the start, (130 - 100, 180 - 200) = (30, -20);
        // m_vDir is the same vector with both signs turned.
        Assert.Equal(new Vector2(30, -20), driver.Tracker.m_vDiffDir);
        Assert.Equal(new Vector2(-30, 20), driver.Tracker.m_vDir);

        // Ten more frames hold the pointer for another second. The single 42 shows that the
        // callback fires once per touch and not once per frame.
        core.Host.Step(10);
        Assert.Equal([42], calls);

        core.Host.PointerUp(new Vector2(150, 180));
        core.Host.Step();
        Assert.Equal([false, false, true], driver.Flags);
        Assert.Equal(new Vector2(150, 180), driver.Tracker.m_vEnd);
        Assert.Equal(new Vector2(150, 180), driver.Tracker.GetPosition());

        // The next touch may fire again.
        core.Host.PointerDown(new Vector2(10, 10));
        core.Host.Step(12);
        Assert.Equal([42, 42], calls);
    }

    [Fact]
    public void The_cloud_stub_answers_by_the_sign_in_state_and_keeps_across_scenes()
    {
        using var core = new CoreTestHost();
        var store = new StorePlatformStandIn();
        PlatformStandIns.Store = store;
        try
        {
            var manager = CloudFileManager.Instance;
            bool? saved = null;
            string? loaded = null;
            using var log = Log.Capture();
            manager.Save("slot", [1, 2], ok => saved = ok);
            manager.LoadAsync("slot", text => loaded = text);
            // Signed out, both calls still answer at once, with false and with an empty text, and
            // together they make one login request.
            Assert.False(saved);
            Assert.Equal("", loaded);
            Assert.Equal(1, store.LoginRequests);

            store.Authenticated = true;
            store.LocalUserId = "player-42";
            // Without this reset the empty text from the signed-out load would remain, and the
            // later null check could not show that the signed-in load delivers no text.
            loaded = null;
            manager.Save("slot", [1, 2], ok => saved = ok);
            manager.LoadAsync("slot", text => loaded = text);
            Assert.True(saved);
            Assert.Null(loaded);
            Assert.Contains(log.Entries, e => e.Message == "CloudFile Saved : slot@player-42");
            Assert.Contains(log.Entries, e => e.Message == "CloudFile Loaded : slot@player-42");

            SceneManager.LoadScene("Other");
            core.Host.Step();
            // The same manager must come back after the scene change; a new instance would fail
            // here.
            Assert.Same(manager, CloudFileManager.Instance);
            Assert.True(manager.IsInitialized);
            manager.Init();
            Assert.False(manager.IsInitialized);
        }
        finally
        {
            // This runs before core is disposed and also when an assertion throws, so the
            // signed-in store does not stay plugged in.
            PlatformStandIns.ResetForTests();
        }
    }

    [Fact]
    public void The_sign_in_sample_saves_the_answer_and_locks_the_fishing_screen_on_auto_save()
    {
        using var core = new CoreTestHost();
        var services = new SampleServices();
        var sample = new GameObject("Sample").AddComponent<example>();
        sample.Services = services;
        sample.Init();
        Assert.Equal("QDAutosaved_v3", sample.mAutoSaveName);

        sample.Login();
        Assert.True(sample.isNowLogin);
        Assert.Equal(["login False"], services.Calls);

        // The scene is requested and then stepped once before the second sample is made, so
        // AutoSave runs with "Fishing" loaded.
        SceneManager.LoadScene("Fishing");
        core.Host.Step();
        sample = new GameObject("Sample").AddComponent<example>();
        // Both samples share one services object, which is why the final list still begins with
        // the "login False" of the first.
        sample.Services = services;
        sample.Init();
        sample.AutoSave();
        Assert.Equal(["login False", "save", "purchase lock", "fishing lock", "save"], services.Calls);
    }

    private sealed class SampleServices : ISignInSampleServices, ICloudSaveRecord
    {
        public List<string> Calls { get; } = new();
        public void SaveStoreLogin(bool success) => Calls.Add("login " + success);
        public void SetPurchaseLock() => Calls.Add("purchase lock");
        /// <summary>
        /// Returning the same object keeps calls made on the loaded record in the one list, so
        /// their order against the locks can be checked.
        /// </summary>
        public ICloudSaveRecord LoadProgressFromDisk() => this;
        public void LockFishingScreen() => Calls.Add("fishing lock");
        public void SaveToDisk() => Calls.Add("save");
        public string ToText() => "{}";
    }
}

/// <summary>Steps a touch tracker every frame and keeps its three flags.</summary>
public sealed class TouchDriver : Behaviour
{
    public InputManager Tracker { get; } = new(0, 0.5f);

    /// <summary>
    /// Empty until the first Update, then replaced each frame in the order down, move, up.
    /// </summary>
    public bool[] Flags { get; private set; } = [];

    protected override void Update()
    {
        // The tracker must advance before its flags are read; otherwise Flags would describe the
        // previous frame.
        Tracker.Update(Time.DeltaTime);
        Flags = [Tracker.IsTouched(eTouchStatus.Down), Tracker.IsTouched(eTouchStatus.Move), Tracker.IsTouched(eTouchStatus.Up)];
    }
}
