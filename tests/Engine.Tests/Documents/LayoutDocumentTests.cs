/*
 * Tests the compact layout text against the JSON form and on its own. The central test builds the
 * same button and panel from both forms, turns each tree into text with Dump, and compares the two
 * strings; Show and Round keep that text comparable between separate trees. Other tests load
 * layout files from disk, nest template instances, check how single words are read, and check that
 * errors name their line. Syntax faults come out of LayoutDocument.Parse, while wrong values are
 * noticed only when DocumentBuilder builds the result.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Documents;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.UI.Widgets;

namespace Engine.Tests.Documents;

/// <summary>The compact layout form builds exactly what its JSON form builds, and its faults name the line.</summary>
public sealed class LayoutDocumentTests
{
    /// <summary>
    /// Indentation makes children, a colon adds a component, and the name=value pairs after it are
    /// that component's settings. @. refers to the object itself, written { "ref": "." } in JSON.
    /// </summary>
    private const string ButtonLayout = """
        # A button with a caption and a badge
        Button : UISprite SpriteName=Button Width=120 Height=48 : UIButton TweenTarget=@.
          Label : UILabel Text=OK
          Badge : UISprite SpriteName=White
        """;

    /// <summary>
    /// Describes the same tree as the layout above; a change to one has to be made in the other or
    /// the comparison fails.
    /// </summary>
    private const string ButtonJson = """
        { "object": { "name": "Button", "components": [
            { "type": "UISprite", "SpriteName": "Button", "Width": 120, "Height": 48 },
            { "type": "UIButton", "TweenTarget": { "ref": "." } } ],
          "children": [
            { "name": "Label", "components": [ { "type": "UILabel", "Text": "OK" } ] },
            { "name": "Badge", "components": [ { "type": "UISprite", "SpriteName": "White" } ] } ] } }
        """;

    /// <summary>
    /// Packs the syntax into one document: settings continued on a deeper line, + for a component
    /// on its own line, from for a template, ~ to change something inside an instance and - to
    /// remove it. Shorthand values are included on purpose: a single scale applies to three axes,
    /// and a single rot turns about Z.
    /// </summary>
    private const string PanelLayout = """
        # A panel with a caption, a probe, and a button from a template
        "UI Root" layer=UI : UIRoot
          Panel pos=0,120 scale=1.5 : UISprite SpriteName=Panel Width=600 Height=400 Type=Sliced Color=#F4E6C8
              LeftAnchor={Relative=0 Absolute=10}     # continues the sprite
            Title pos=0,170,-1 : UILabel Text="Fish book" FontSize=32 Color=[0.2, 0.1, 0, 1]
            Hidden active=false tag=Spare
            Probe rot=45
              + Settings Count=3 Names=[one, "two words", three] Partner=@"UI Root/Panel/Probe2"
                  Offset=1,2,3 Weather=Stormy Nested={Depth=7}
            Probe2 rot=10,20,30 : Settings Target=@..
          Btn_Close from Prefabs/Button pos=560,300 UISprite.Width=80
            ~ Label UILabel.Text="Close \"now\"" active=false
            ~ . UIButton.enabled=false
            - Badge
            Extra : UILabel Text="new"
        Second
        """;

    /// <summary>
    /// Spells out what the shorthand above must mean: pos=0,120 is [0, 120, 0], scale=1.5 is [1.5,
    /// 1.5, 1.5] and rot=45 is [0, 0, 45]. The changes to the instance become entries under
    /// "overrides", where the path "" and the path "." both address the instance itself.
    /// </summary>
    private const string PanelJson = """
        { "objects": [
          { "name": "UI Root", "layer": "UI", "components": [ { "type": "UIRoot" } ], "children": [
            { "name": "Panel", "position": [0, 120, 0], "scale": [1.5, 1.5, 1.5], "components": [
                { "type": "UISprite", "SpriteName": "Panel", "Width": 600, "Height": 400, "Type": "Sliced",
                  "Color": "#F4E6C8", "LeftAnchor": { "Relative": 0, "Absolute": 10 } } ],
              "children": [
                { "name": "Title", "position": [0, 170, -1], "components": [
                    { "type": "UILabel", "Text": "Fish book", "FontSize": 32, "Color": [0.2, 0.1, 0, 1] } ] },
                { "name": "Hidden", "active": false, "tag": "Spare" },
                { "name": "Probe", "rotation": [0, 0, 45], "components": [
                    { "type": "Settings", "Count": 3, "Names": ["one", "two words", "three"],
                      "Partner": { "ref": "UI Root/Panel/Probe2" }, "Offset": [1, 2, 3], "Weather": "Stormy",
                      "Nested": { "Depth": 7 } } ] },
                { "name": "Probe2", "rotation": [10, 20, 30], "components": [
                    { "type": "Settings", "Target": { "ref": ".." } } ] } ] },
            { "name": "Btn_Close", "template": "Prefabs/Button", "position": [560, 300, 0],
              "overrides": [
                { "path": "", "type": "UISprite", "fields": { "Width": 80 } },
                { "path": "Label", "active": false },
                { "path": "Label", "type": "UILabel", "fields": { "Text": "Close \"now\"" } },
                { "path": ".", "type": "UIButton", "enabled": false },
                { "path": "Badge", "remove": true } ],
              "children": [ { "name": "Extra", "components": [ { "type": "UILabel", "Text": "new" } ] } ] } ] },
          { "name": "Second" }
        ] }
        """;

    [Fact]
    public void A_layout_builds_the_same_tree_as_its_json_form()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");

        // The layout pair is built and turned into text before the JSON pair registers its own
        // template under the same path, so either panel uses the button of its own form.
        var fromLayout = BuildBoth(host, LayoutDocument.Parse("Prefabs/Button", ButtonLayout),
            LayoutDocument.Parse("Scenes/Panel", PanelLayout));
        var fromJson = BuildBoth(host, SceneDocument.Parse("Prefabs/Button", ButtonJson),
            SceneDocument.Parse("Scenes/Panel", PanelJson));

        Assert.Equal(fromJson, fromLayout);
        // Equality alone would also hold if both forms lost the same change, so these lines check
        // that the overrides really took effect.
        Assert.Contains("Btn_Close/Label active=False", fromLayout);
        Assert.Contains("UILabel.Text=Close \"now\"", fromLayout);
        Assert.DoesNotContain("Btn_Close/Badge", fromLayout);
        Assert.Contains("UIButton.Enabled=False", fromLayout);
    }

    private static string BuildBoth(HeadlessHost host, SceneDocument button, SceneDocument panel)
    {
        // The panel's Btn_Close looks up this path while it is being built, so the button has to
        // be registered first.
        host.Runtime.Resources.Register("Prefabs/Button", DocumentBuilder.BuildTemplate(button, "Button"));
        var scene = new Scene("Panel");
        // Builds straight into a scene object, without a load through SceneManager, so an error
        // would reach the test as an exception.
        DocumentBuilder.BuildScene(panel, scene);
        var text = new StringBuilder();
        foreach (var root in scene.RootObjects) Dump(root.Transform, "", text);
        return text.ToString();
    }

    [Fact]
    public void Layout_files_load_as_scenes_and_as_templates()
    {
        var dir = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir, "Scenes"));
        Directory.CreateDirectory(Path.Combine(dir, "Prefabs"));
        File.WriteAllText(Path.Combine(dir, "Prefabs", "Button.layout"), ButtonLayout);
        // Written with CRLF line ends to check that the carriage return does not end up in the
        // last word of a line.
        File.WriteAllText(Path.Combine(dir, "Scenes", "Panel.layout"), PanelLayout.Replace("\n", "\r\n"));
        // The temporary folder is added beside the program's own resources, so the two layout
        // files are found by path while the normal assets stay available.
        using var host = new HeadlessHost(new HostOptions
        {
            ResourceRoots = [Path.Combine(AppContext.BaseDirectory, "Resources"), dir], RethrowExceptions = true,
        });

        Assert.True(host.Start("Panel"));

        Assert.Equal("Fish book", GameObject.Find("UI Root/Panel/Title")!.GetComponent<UILabel>()!.Text);
        var button = GameObject.Find("UI Root/Btn_Close")!;
        // TweenTarget=@. was resolved inside the template; in the instance it must point at the
        // instance.
        Assert.Same(button, button.GetComponent<UIButton>()!.TweenTarget);
        Assert.Equal(80f, button.GetComponent<UISprite>()!.Width);
        // The scene sets a width of 80 on its instance, and loading the template again shows that
        // it still has 120.
        Assert.Equal(120f, Engine.Assets.Resources.Load<GameObject>("Prefabs/Button")!.GetComponent<UISprite>()!.Width);
    }

    [Fact]
    public void Instances_nest_and_changes_reach_through_them()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        // Registration goes from the inside out: Popup contains a Button, and the scene below
        // contains a Popup.
        host.Runtime.Resources.Register("Prefabs/Button", DocumentBuilder.BuildTemplate(LayoutDocument.Parse("Prefabs/Button", ButtonLayout), "Button"));
        host.Runtime.Resources.Register("Prefabs/Popup", DocumentBuilder.BuildTemplate(LayoutDocument.Parse("Prefabs/Popup", """
            Popup : UISprite SpriteName=Panel
              Message : UILabel Text=""
              Btn_Ok from Prefabs/Button pos=0,-100
            """), "Popup"));
        var scene = new Scene("Nest");
        // The lines apply in order, so once Btn_Ok is renamed the later ones must say Btn_Yes. A
        // removal that ends in a component type takes off that component only. The deeper lines
        // under + UIButton first give it a setting and then add a second component to the same
        // object.
        DocumentBuilder.BuildScene(LayoutDocument.Parse("Scenes/Nest", """
            from Prefabs/Popup
              ~ Btn_Ok name=Btn_Yes
              ~ Btn_Yes/Label UILabel.Text=Yes
              - Btn_Yes/Badge UISprite
              + UIButton
                  Duration=0.5
                  : UITapArea
            """), scene);

        var popup = Assert.Single(scene.RootObjects);
        // The from line gives no name, so the instance keeps the template's.
        Assert.Equal("Popup", popup.Name);
        Assert.Equal("Yes", popup.Transform.Find("Btn_Yes/Label")!.GameObject.GetComponent<UILabel>()!.Text);
        // Badge itself is still found; just its sprite is gone.
        Assert.Null(popup.Transform.Find("Btn_Yes/Badge")!.GameObject.GetComponent<UISprite>());
        Assert.Equal(0.5f, popup.GetComponent<UIButton>()!.Duration);
        Assert.NotNull(popup.GetComponent<UITapArea>());
        // This reference has passed through two levels of instances and must still end at the
        // innermost object that holds it.
        Assert.Same(popup.Transform.Find("Btn_Yes")!.GameObject, popup.Transform.Find("Btn_Yes")!.GameObject.GetComponent<UIButton>()!.TweenTarget);
    }

    /// <summary>
    /// The number is the line the message must name, counted from 1; 0 stands for a fault of the
    /// whole text, where no line is named. In the row with "Text=hi" the setting is not indented,
    /// so it does not count as a continuation of the object above.
    /// </summary>
    [Theory]
    [InlineData("A\n\tB", 2, "indent with spaces")]
    [InlineData("A\n  + \n", 2, "expected a component type")]
    [InlineData("+ UILabel", 1, "belong to an object")]
    [InlineData("A pos=0,1\nText=hi", 2, "continues the line above")]
    [InlineData("A colour=#fff", 1, "unknown setting 'colour'")]
    [InlineData("A\n  B Text=\"open", 2, "not closed")]
    [InlineData("A : UILabel Text=[a, b", 1, "not closed")]
    [InlineData("A : UILabel Text= x", 1, "needs a value")]
    [InlineData("A : UILabel UILabel.Text=x", 1, "has no dot")]
    [InlineData("A\n  - B C D", 2, "at most a component type")]
    [InlineData("A from Prefabs/X\n  ~ B : UILabel", 2, "add components with '+'")]
    [InlineData("A\n  B oops", 2, "not 'oops'")]
    [InlineData("A\n  B Text=\"bad \\q escape\"", 2, "not a valid quoted text")]
    [InlineData("# only a comment\n\n", 0, "at least one object")]
    public void A_malformed_layout_names_its_line(string layout, int line, string problem)
    {
        // No host is needed, since these faults are found from the text alone, before anything is
        // built.
        var error = Assert.Throws<DocumentException>(() => LayoutDocument.Parse("Layouts/Bad", layout));
        Assert.StartsWith(line > 0 ? $"Layouts/Bad line {line}: " : "Layouts/Bad: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_wrong_value_in_a_layout_names_the_line_object_and_field()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var layout = LayoutDocument.Parse("Prefabs/Card", """
            Anything : UISprite SpriteName=Card
              Body
                Caption : UILabel Text=Hello FontSize=big
            """);

        // "big" is an acceptable word to the parser; it fails only here, when FontSize asks for a
        // number, so the line number must have been carried along from parsing.
        var error = Assert.Throws<DocumentException>(() => DocumentBuilder.BuildTemplate(layout, "Card"));

        // The path begins with Card, the name given to BuildTemplate, and not with the Anything
        // written in the layout.
        Assert.StartsWith("Prefabs/Card line 3: object 'Card/Body/Caption', field 'UILabel.FontSize'", error.Message);
    }

    [Fact]
    public void Words_become_numbers_lists_flags_or_texts()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var scene = new Scene("Words");
        // The words test the edges of number reading: .5, 2., +3 and 1e1 are accepted although
        // JSON would refuse the first three. Quotes keep "100" a text, and a list may be separated
        // by commas or by spaces.
        DocumentBuilder.BuildScene(LayoutDocument.Parse("Scenes/Words", """
            A : Settings Count=-12 Speed=.5 Label=Fonts/NotoSans Names=[a,b] Offset=1e1,-2,+3
            "B C" pos=[1 2] : Settings Label="100" Speed=2. Partner=@A Target=@"B C"
            """), scene);

        var a = scene.RootObjects[0].GetComponent<DocumentTests.Settings>()!;
        Assert.Equal((-12, 0.5f, "Fonts/NotoSans"), (a.Count, a.Speed, a.Label));
        Assert.Equal(["a", "b"], a.Names);
        Assert.Equal(new Vector3(10, -2, 3), a.Offset);
        var b = scene.RootObjects[1];
        Assert.Equal("B C", b.Name);
        // Two values are enough for a position; the missing Z becomes 0.
        Assert.Equal(new Vector3(1, 2, 0), b.Transform.LocalPosition);
        var settings = b.GetComponent<DocumentTests.Settings>()!;
        Assert.Equal(("100", 2f), (settings.Label, settings.Speed));
        // Partner is a Settings and Target a Transform, so references written in the same way
        // yield a component in one case and a transform in the other.
        Assert.Same(a, settings.Partner);
        Assert.Same(b.Transform, settings.Target);
    }

    [Fact]
    public void A_plain_object_is_written_as_its_fields_or_as_the_arguments_of_its_constructor()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var scene = new Scene("Anchors");
        // A list supplies the constructor's arguments in order, so 0,10 means Relative 0 and
        // Absolute 10; the braces set the same members by name.
        DocumentBuilder.BuildScene(LayoutDocument.Parse("Scenes/Anchors", """
            Bar : UISprite LeftAnchor=0,10 RightAnchor={Relative=1 Absolute=-10}
            """), scene);
        var sprite = scene.RootObjects[0].GetComponent<UISprite>()!;
        Assert.Equal((0f, 10f), (sprite.LeftAnchor!.Relative, sprite.LeftAnchor.Absolute));
        Assert.Equal((1f, -10f), (sprite.RightAnchor!.Relative, sprite.RightAnchor.Absolute));

        var wrong = Assert.Throws<DocumentException>(() => DocumentBuilder.BuildScene(
            LayoutDocument.Parse("Scenes/Anchors", "Bar : UISprite TopAnchor=[1, \"-4\"]"), new Scene("Anchors")));
        // For a bad argument the message uses the constructor parameter's name, hence the
        // lower-case absolute.
        Assert.Contains("field 'UISprite.TopAnchor.absolute': expected a number", wrong.Message);
        var arity = Assert.Throws<DocumentException>(() => DocumentBuilder.BuildScene(
            LayoutDocument.Parse("Scenes/Anchors", "Bar : UISprite TopAnchor=1,2,3"), new Scene("Anchors")));
        // A list of the wrong length must fail with the expected count, not be cut short or filled
        // up.
        Assert.Contains("expected an object for UIAnchorEdge or an array of 2 values, got an array", arity.Message);
    }

    // Every object with its pose and flags, and every settable member of its components, one line each.
    private static void Dump(Transform t, string parentPath, StringBuilder text)
    {
        var go = t.GameObject;
        var path = parentPath.Length == 0 ? go.Name : $"{parentPath}/{go.Name}";
        // The invariant culture keeps decimal points the same on machines with other regional
        // settings.
        text.Append(CultureInfo.InvariantCulture,
            $"{path} active={go.ActiveSelf} layer={go.Layer} tag={go.Tag} pos={t.LocalPosition} rot={Round(t.LocalRotation)} scale={t.LocalScale}\n");
        foreach (var component in go.GetComponents<Component>())
        {
            // The pose is already in the object's own line above, so the transform is not listed
            // again as a component.
            if (component is Transform) continue;
            var type = component.GetType();
            foreach (var member in type.GetMembers(BindingFlags.Instance | BindingFlags.Public))
            {
                // Takes readable properties with a public setter and no index parameters, and
                // fields that are not readonly. Other members, such as methods and computed
                // properties, fall through to null and are skipped.
                var value = member switch
                {
                    PropertyInfo { CanRead: true, SetMethod.IsPublic: true } p when p.GetIndexParameters().Length == 0 => p.GetValue(component),
                    FieldInfo { IsInitOnly: false } f => f.GetValue(component),
                    _ => null,
                };
                // A null value writes no line, so a member set in just one of the two trees still
                // shows up as a difference in the text.
                if (value is null) continue;
                text.Append($"  {type.Name}.{member.Name}={Show(value)}\n");
            }
        }
        // Children follow their parent in sibling order, so a different order of objects also
        // makes the two texts differ.
        foreach (var child in t.Children) Dump(child, path, text);
    }

    /// <summary>
    /// Four decimals hide tiny float differences between two ways of arriving at the same rotation.
    /// </summary>
    private static string Round(Quaternion q) => FormattableString.Invariant($"{q.X:F4},{q.Y:F4},{q.Z:F4},{q.W:F4}");

    /// <summary>
    /// The order of the cases matters. Objects and components are shown by name, because the two
    /// trees hold different instances and following references could loop. Text comes before
    /// IEnumerable, since a string is also a sequence of characters and would be printed as a list.
    /// Other classes outside the System namespace are written out by their public properties and
    /// fields, so two separate anchors with equal values read the same.
    /// </summary>
    private static string Show(object value) => value switch
    {
        GameObject go => "object " + go.Name,
        Component c => $"{c.GetType().Name} of {c.GameObject.Name}",
        string s => s,
        IEnumerable items => "[" + string.Join(", ", items.Cast<object>().Select(Show)) + "]",
        _ when value.GetType().IsClass && value.GetType().Namespace != "System" =>
            string.Join(" ", value.GetType().GetProperties().Select(p => $"{p.Name}:{p.GetValue(value)}")
                .Concat(value.GetType().GetFields().Select(f => $"{f.Name}:{f.GetValue(value)}"))),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
