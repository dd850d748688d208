/*
 * Walks the Resources folder beside the test binaries and runs one test case for each scene,
 * prefab and layout in it. Documents supplies the relative paths. The test loads a path through a
 * fresh host and fails on a null result or on a captured error.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Documents;
using Engine.Tests.Support;

namespace Engine.Tests.Documents;

/// <summary>Every scene, template and layout that ships with the game (the engine's and the game's) builds.</summary>
public sealed class ShippedDocumentTests
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static TheoryData<string> Documents()
    {
        var data = new TheoryData<string>();
        // Ordinal sorting makes the case order independent of culture and of the order the disk
        // lists files in. Forward slashes let the "Scenes/" check below match on Windows too.
        foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            if (Path.GetExtension(file) is ".scene" or ".prefab" or LayoutDocument.Extension)
                data.Add(Path.GetRelativePath(Root, file).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_shipped_document_builds_without_an_error(string file)
    {
        ComponentTypes.RegisterAssembly(typeof(Game.GameInfo).Assembly);
        using var host = TestScenes.Host();
        using var log = Log.Capture();
        // Resources are loaded without their extension: "Scenes/Main.scene" becomes "Scenes/Main".
        var path = file[..file.LastIndexOf('.')];

        if (file.StartsWith("Scenes/", StringComparison.Ordinal))
        {
            var document = host.Runtime.Resources.Load<SceneDocument>(path);
            Assert.NotNull(document);
            // Loading a scene yields just its document, so building is a separate step here; other
            // files load directly as a GameObject.
            DocumentBuilder.BuildScene(document, new Scene(path));
        }
        else Assert.NotNull(host.Runtime.Resources.Load<GameObject>(path));

        Assert.Empty(log.AtLeast(LogLevel.Error));
    }
}
