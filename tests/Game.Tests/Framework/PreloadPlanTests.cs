using Engine.Assets;
using Engine.Assets.Preloading;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI.Art;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>
/// The shipped preload plan: everything it names exists, and what it preloads while a screen shows is what the
/// next screen then takes from the cache instead of reading it from its files.
/// </summary>
public sealed class PreloadPlanTests
{
    private static ScenePreloadPlan ShippedPlan() =>
        ScenePreloadPlan.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Config", "Preload.json")),
            "Config/Preload");

    [Fact]
    public void Every_scene_resource_atlas_warm_up_and_assembly_the_plan_names_exists()
    {
        using var fw = new FrameworkTestHost();
        Assert.True(fw.Host.Start(GameInfo.FirstScene));
        var plan = ShippedPlan();
        var store = fw.Host.Runtime.Resources;
        Assert.NotEmpty(plan.Scenes);
        Assert.NotEmpty(plan.WarmUpCode);
        foreach (var name in plan.WarmUpCode) Assert.Equal(name, System.Reflection.Assembly.Load(name).GetName().Name);
        foreach (var scene in plan.Scenes)
        {
            Assert.True(store.Exists<SceneDocument>("Scenes/" + scene), $"scene {scene}");
            foreach (var (kind, paths) in plan.WhileShowing(scene))
            {
                Assert.NotEmpty(paths);
                foreach (var path in paths)
                {
                    switch (kind)
                    {
                        case ResourcePreloader.AtlasKind:
                            Assert.True(AtlasRecipes.Create(path) is not null, $"{scene}: atlas {path}");
                            break;
                        case PreloadWarmUps.Kind:
                            Assert.Contains(path, PreloadWarmUps.Names);
                            break;
                        case DrawStateWarmup.Kind:
                            AssertDrawStatesUsable(fw.Host.Runtime, scene, path);
                            break;
                        default:
                            var type = store.LoadableType(kind);
                            Assert.True(type is not null, $"{scene}: type {kind}");
                            Assert.True(store.Exists(path, type), $"{scene}: {kind} {path}");
                            break;
                    }
                }
            }
        }
    }

    [Fact]
    public void What_the_splash_and_the_start_up_preload_is_not_read_again_by_the_start_up_and_the_first_fishing_screen()
    {
        using var fw = new FrameworkTestHost();
        var reads = new List<(string Path, string Type)>();
        fw.Host.Runtime.Resources.FileLoaded += (path, type) => reads.Add((path, type.Name));
        Assert.True(fw.Host.Start(GameInfo.FirstScene));
        var preloader = ResourcePreloader.For(fw.Host.Runtime);
        var plan = ShippedPlan();

        // The splash's list is done long before its presentation ends.
        fw.Host.StepUntil(() => preloader.Pending == 0, 120);
        var splashList = Planned(plan, GameInfo.FirstScene);
        Assert.All(splashList, entry => Assert.Contains(entry, reads));
        // Every game-data table is read by then, so the start-up's screen base finds each one loaded.
        Assert.All(TableManagers(), table => Assert.True(table.Loaded, $"table {table.Name} not read during the splash"));
        reads.Clear();
        fw.Host.StepUntil(() => fw.Host.ActiveSceneName == SceneNames.Logo, 600);
        fw.Host.Step(2);
        Assert.Empty(reads.Intersect(splashList));

        // While the start-up shows, the fishing screen's resources are made ready.
        preloader.Finish();
        var startUpList = Planned(plan, SceneNames.Logo);
        reads.Clear();
        SceneManager.LoadScene(SceneNames.Fishing);
        fw.Host.Step(3);
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        Assert.Empty(reads.Intersect(startUpList));
        // The fishing screen's first frames read nothing the plan could have named before.
        var unplanned = reads.Except(Planned(plan, SceneNames.Fishing)).ToList();
        Assert.True(unplanned.Count == 0, "read by the fishing screen's first frames: " + string.Join(", ", unplanned));
    }

    // Each game-data table manager of GlobalData, with whether it has read its table.
    private static IEnumerable<(string Name, bool Loaded)> TableManagers()
    {
        static bool IsTableManager(Type? type)
        {
            for (; type is not null; type = type.BaseType)
                if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Game.Core.Tables.TemplateMgr<>)) return true;
            return false;
        }
        var managers = typeof(GlobalData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(f => (f.Name, Value: f.GetValue(null))).Where(f => IsTableManager(f.Value?.GetType())).ToList();
        Assert.Equal(11, managers.Count);
        return managers.Select(f => (f.Name, (bool)f.Value!.GetType().GetField("m_flagDataLoad")!.GetValue(f.Value)!));
    }

    // A recorded document of draw states reads whole, and each state's shader is still one the game has (a renamed
    // shader would otherwise only show as a slower scene change).
    private static void AssertDrawStatesUsable(EngineRuntime runtime, string scene, string path)
    {
        var asset = runtime.Resources.TryLoad(path, typeof(TextAsset)) as TextAsset;
        Assert.True(asset is not null, $"{scene}: draw states {path}");
        using var log = Engine.Diagnostics.Log.Capture();
        var states = DrawStateWarmup.Parse(asset.Text, path);
        Assert.Empty(log.Entries);
        Assert.NotEmpty(states);
        var shaders = RenderSystem.Of(runtime).Shaders;
        foreach (var state in states) Assert.False(shaders.Find(state.Shader).IsFallback, $"{path}: shader {state.Shader}");
    }

    private static List<(string Path, string Type)> Planned(ScenePreloadPlan plan, string scene) =>
        plan.WhileShowing(scene).Where(l => l.Type is not (ResourcePreloader.AtlasKind or PreloadWarmUps.Kind or DrawStateWarmup.Kind))
            .SelectMany(l => l.Paths.Select(p => (p, l.Type))).ToList();
}
