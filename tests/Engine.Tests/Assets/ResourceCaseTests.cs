/*
 * Checks the fallback for resource paths whose capitals differ from the real ones, for files on
 * disk and for resources registered in code. The first test calls Resources directly and counts
 * the notes in the log; the second reaches a template through a scene layout. Both hosts take the
 * shipped Resources folder and a temporary one as roots, and rethrow exceptions so that an error
 * inside the engine fails the test.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

/// <summary>A resource path that differs from a shipped one only in letter case loads the shipped one.</summary>
public sealed class ResourceCaseTests
{
    [Fact]
    public void A_path_in_other_capitals_loads_the_shipped_resource_with_one_log_line()
    {
        var dir = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir, "Effect", "Prefabs"));
        File.WriteAllText(Path.Combine(dir, "Effect", "Prefabs", "Water_Foam.layout"), "Water_Foam\n  Splash");
        Directory.CreateDirectory(Path.Combine(dir, "Splash", "Prefabs"));
        // Water_Foam exists in two folders, so a match on the file name alone could return the
        // wrong one. The folder load below must give just the two templates under Splash.
        File.WriteAllText(Path.Combine(dir, "Splash", "Prefabs", "Water_Foam.layout"), "Water_Foam");
        File.WriteAllText(Path.Combine(dir, "Splash", "Prefabs", "Water_Move.layout"), "Water_Move");
        using var host = new HeadlessHost(new HostOptions
        {
            ResourceRoots = [Path.Combine(AppContext.BaseDirectory, "Resources"), dir], RethrowExceptions = true,
        });
        host.Start("EngineCheck");
        // This resource has no file, so the lookup in other capitals has to cover registered names
        // as well as folders.
        host.Runtime.Resources.Register("Sprites/Coin", new TextAsset("Coin", [1]));
        using var log = Log.Capture();

        var foam = Resources.Load<GameObject>("effect/Prefabs/Water_Foam");
        var again = Resources.Load<GameObject>("effect/Prefabs/Water_Foam");

        Assert.NotNull(foam);
        Assert.Same(foam, again);
        // The real path gives the same instance as the misspelt one, so a template is not built
        // twice under two spellings.
        Assert.Same(foam, Resources.Load<GameObject>("Effect/Prefabs/Water_Foam"));
        Assert.Equal("Water_Foam", foam.Name);
        Assert.True(Resources.Exists<GameObject>("EFFECT/prefabs/water_foam"));
        Assert.NotNull(Resources.Load<TextAsset>("sprites/coin"));
        Assert.Equal(["Water_Foam", "Water_Move"], Resources.LoadAll<GameObject>("splash/prefabs").Select(t => t.Name));

        var notes = log.Entries.Where(e => e.Message.Contains("letter case")).Select(e => e.Message).ToList();
        // The path was loaded twice in these capitals but is noted once. The note gives both the
        // path asked for and the one found.
        Assert.Single(notes, n => n.Contains("'effect/Prefabs/Water_Foam'") && n.Contains("'Effect/Prefabs/Water_Foam'"));
        Assert.Single(notes, n => n.Contains("'sprites/coin'"));
        Assert.Single(notes, n => n.Contains("folder 'splash/prefabs'"));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_template_named_in_other_capitals_in_a_document_is_found()
    {
        var dir = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir, "Effect", "Prefabs"));
        File.WriteAllText(Path.Combine(dir, "Effect", "Prefabs", "Water_Foam.layout"), "Water_Foam : UISprite");
        using var host = new HeadlessHost(new HostOptions
        {
            ResourceRoots = [Path.Combine(AppContext.BaseDirectory, "Resources"), dir], RethrowExceptions = true,
        });
        host.AddSceneLayout("Spot", "Foam from effect/Prefabs/Water_Foam");

        Assert.True(host.Start("Spot"));
        Assert.NotNull(host.Find("Foam")!.GetComponent<Engine.UI.Widgets.UISprite>());
        // This path lacks a letter, which is more than a difference in case, so nothing is found.
        Assert.Null(Resources.TryLoad<GameObject>("effect/Prefabs/Water_Fom"));
    }
}
