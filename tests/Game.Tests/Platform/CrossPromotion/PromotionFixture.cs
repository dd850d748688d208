using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Skia;
using Game.Core;
using Engine.Dev;
using Game.Dev;
using Game.Platform;
using Game.Tests.Core;

namespace Game.Tests.Platform.CrossPromotion;

/// <summary>
/// The sample list of the repository ("Resources/Dev/MoreGames", copied so a test may change it) served by a
/// loopback server, a headless host with pictures decoded as in the window, and the run's manager whose
/// pictures go to the host's data folder.
/// </summary>
public sealed class PromotionFixture : IDisposable
{
    public const string OwnId = "com.moravel.fishing";
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "Dev", "MoreGames");

    public PromotionFixture(int width = 1280, int height = 720, Action<JsonObject>? editList = null)
    {
        ComponentTypes.RegisterAssembly(typeof(GameInfo).Assembly);
        Served = TempFolder("served");
        DataFolder = TempFolder("data");
        foreach (var file in Directory.EnumerateFiles(Shipped)) File.Copy(file, Path.Combine(Served, Path.GetFileName(file)));
        var list = JsonNode.Parse(File.ReadAllText(Path.Combine(Served, "list.json")))!.AsObject();
        editList?.Invoke(list);
        File.WriteAllText(Path.Combine(Served, "list.json"), list.ToJsonString());
        Server = new DevHttpServer(Served);
        Host = new HeadlessHost(new HostOptions
        {
            RethrowExceptions = true, FixedDeltaTime = 1f / 60f, ScreenWidth = width, ScreenHeight = height,
            DataDirectory = DataFolder, Seed = 11,
        }).UseSkia();
        TestStatics.ResetAll();
        SceneManager.Register("Start", _ => { });
        foreach (var name in new[] { "Fishing", "Lobby", "GameMenu" }) SceneManager.Register(name, _ => { });
        Host.Start("Start");
    }

    public HeadlessHost Host { get; }
    public DevHttpServer Server { get; }
    public string Served { get; }
    public string DataFolder { get; }
    public string ListAddress => Server.Prefix + "list.json";
    public MoreManager Manager => MoreManager.Instance;
    public string CacheFolder => Path.Combine(DataFolder, PromotionPictureCache.FolderName);

    /// <summary>The list's JSON entries (the sample has fifteen: twelve kept for the country kr).</summary>
    public static JsonArray Packages(JsonObject list) => list["PACKAGE"]!.AsArray();

    public void Connect(string address, string country = "kr", MoreManager.TORV_SCREEN layout = MoreManager.TORV_SCREEN._row) =>
        Manager.connect_cdn(MoreManager.TORV_OS._aos, MoreManager.TORV_IMGTYPE._png, layout, OwnId, country, address, false);

    /// <summary>Steps frames, letting real time pass for the answers, until the condition holds or time is up.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Host.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Lets a while pass (for answers that are not to come).</summary>
    public void StepFor(double seconds) => StepUntil(() => false, seconds);

    public void Dispose()
    {
        TestStatics.ResetAll();
        Host.Dispose();
        Server.Dispose();
    }

    private static string TempFolder(string name)
    {
        var path = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"), name);
        Directory.CreateDirectory(path);
        return path;
    }
}
