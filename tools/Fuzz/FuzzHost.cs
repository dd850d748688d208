using System.Net;
using System.Reflection;
using Engine.Core;
using Engine.Hosting;
using Game.Core;
using Game.Core.Tables;
using Game.Platform;
using Game.Platform.Purchases;

namespace Fuzz;

/// <summary>
/// The game as far as its readers need it, built once a process: a headless engine on a scratch data folder, the
/// shipped tables, a profile, the cross-promotion list and the billing front. Nothing reaches the network.
/// </summary>
public static class FuzzHost
{
    private static HeadlessHost? _host;

    public static string Scratch { get; private set; } = "";

    /// <summary>The stored key of every persisted profile value.</summary>
    public static IReadOnlyList<string> ProfileKeys { get; private set; } = [];

    /// <summary>A fresh record of each table kind.</summary>
    public static IReadOnlyList<Func<ITableRecord>> RecordKinds { get; } =
    [
        () => new FishTemplate(), () => new ItemTemplate(), () => new AquaTemplate(),
        () => new LevelUpTemplate(), () => new FishBookTemplate(), () => new MapTemplate(), () => new QuestTemplate(),
        () => new SmeltingTemplate(), () => new MessageTemplate(),
        () => new TutorialTextTemplate(), () => new UITemplate(),
    ];

    public static MoreManager MoreManager { get; private set; } = null!;

    public static StoreBillingManager Billing { get; private set; } = null!;

    private static void DeleteScratch()
    {
        try
        {
            Directory.Delete(Scratch, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A scratch folder left in the temporary folder harms nothing.
        }
    }

    /// <summary>Removes the copies of unreadable stored text that the readers keep in the data folder.</summary>
    public static void DeleteKeptCopies(string pattern)
    {
        foreach (var file in Directory.EnumerateFiles(Scratch, pattern)) File.Delete(file);
    }

    /// <summary>One frame, in which work posted to the main thread runs.</summary>
    public static void Step() => _host?.Step();

    public static void Start()
    {
        if (_host is not null) return;
        // Documents name addresses to fetch (pictures of the cross-promotion list); keep every request on this
        // machine, refused at once, so that an input's run ends with the input.
        System.Net.Http.HttpClient.DefaultProxy = new WebProxy("http://127.0.0.1:9");
        Scratch = Path.Combine(Path.GetTempPath(), "moravel-fuzz-" + Environment.ProcessId);
        Directory.CreateDirectory(Scratch);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteScratch();
        _host = new HeadlessHost(new HostOptions { DataDirectory = Scratch, FixedDeltaTime = 1f / 60f, Seed = 1 });
        SceneManager.Register("Fuzz", _ => { });
        _host.Start("Fuzz");
        GlobalData.OnLoadGameTables();
        // The list's first question would go out to the network; the readers are what is tried here.
        GlobalData.isinstallInit = true;
        MoreManager = new GameObject(MoreManager.ObjectName).AddComponent<MoreManager>();
        Billing = StoreBillingManager.Instance;
        SingleTon.MyChar.Init();
        ProfileKeys = typeof(MyObject).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string) && f.IsInitOnly && f.Name.StartsWith("m_szSave", StringComparison.Ordinal))
            .Select(f => (string)f.GetValue(SingleTon.MyChar)!)
            .ToList();
    }
}
