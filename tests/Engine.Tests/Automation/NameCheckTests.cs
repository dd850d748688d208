/*
 * Checks the test helper that asks whether each given name occurs exactly once, in the whole scene
 * or below one object. The shared layout holds Label twice, once under the shop button and once
 * under an inactive popup, so the answer depends on where the search starts.
 */
using Engine.Automation;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Automation;

public sealed class NameCheckTests
{
    private const string Screen = """
        "UI Root" layer=UI : UIRoot
          Btn_Shop
            Label
          Popup active=false
            Label
            Btn_Ok
        """;

    [Fact]
    public void Each_name_once_holds_for_inactive_objects_too()
    {
        using var host = TestScenes.Host();
        host.AddSceneLayout("Screen", Screen);
        host.Start("Screen");

        host.ExpectEachNameOnce(["Btn_Shop", "Btn_Ok", "Popup"]);
        // Label occurs twice in the scene but once under Popup, so it passes here.
        Assert.True(NameCheck.InTree(GameObject.Find("UI Root")!.Transform.Find("Popup")!.GameObject, ["Label", "Btn_Ok"]).Holds);
    }

    [Fact]
    public void A_missing_or_repeated_name_fails_naming_each()
    {
        using var host = TestScenes.Host();
        host.AddSceneLayout("Screen", Screen);
        host.Start("Screen");

        var error = Assert.Throws<InvalidOperationException>(() =>
            host.ExpectEachNameOnce(["Btn_Shop", "Label", "Btn_Quit", "Btn_Help"]));

        // Missing names keep the order they were given in, and a repeated one carries its count.
        // Btn_Shop occurs once and is left out.
        Assert.Equal("'Screen' does not hold each name once; missing: 'Btn_Quit', 'Btn_Help'; more than once: 'Label' (2)",
            error.Message);
    }
}
