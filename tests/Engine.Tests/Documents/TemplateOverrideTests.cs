/*
 * Checks that overrides written on a template instance in a scene document change that instance
 * and leave another instance of the same template as it was. Build registers the Card template,
 * starts a scene holding a Plain and a Changed instance, and returns Changed; the tests then
 * compare the two. The test for wrong overrides does not use Build, because its scene must fail:
 * it loads the scene into a host that is already running and reads the captured log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Tests.Support;

namespace Engine.Tests.Documents;

/// <summary>Per-instance changes inside a template: object settings and component fields at a path, and removals.</summary>
public sealed class TemplateOverrideTests
{
    /// <summary>
    /// The fields cover three kinds of value that a document can set: a number, a string and a
    /// reference to another object.
    /// </summary>
    public sealed class Marker : Behaviour
    {
        public int Count;
        public string Label = "";
        public Transform? Target;
    }

    /// <summary>
    /// Has no fields, so it serves the enabled flag, the removal and the missing component cases.
    /// </summary>
    public sealed class Extra : Behaviour;

    /// <summary>
    /// Extra sits on the root alone, which is why an override for it on Icon has to fail. Badge
    /// points at Icon by a path that starts with the root's own name, "Card/Icon".
    /// </summary>
    private const string Template = """
        { "object": { "name": "Card", "components": [ { "type": "Marker", "Label": "card" }, { "type": "Extra" } ],
          "children": [
            { "name": "Icon", "position": [1, 2, 3], "components": [ { "type": "Marker", "Count": 1 } ] },
            { "name": "Body", "children": [ { "name": "Text", "components": [ { "type": "Marker", "Label": "text" } ] } ] },
            { "name": "Badge", "components": [ { "type": "Marker", "Target": { "ref": "Card/Icon" } } ] }
          ] } }
        """;

    /// <summary>
    /// The registered key has to equal the "template" value in the scenes, and it must be in place
    /// before a scene that uses it is built.
    /// </summary>
    private static void RegisterCard(HeadlessHost host) => host.Runtime.Resources.Register("Prefabs/Card",
        DocumentBuilder.BuildTemplate(SceneDocument.Parse("Prefabs/Card", Template), "Card"));

    /// <summary>
    /// The overrides text is spliced into the scene as raw JSON, so it must be a complete array.
    /// Start has to succeed, so this helper suits valid overrides only.
    /// </summary>
    private static GameObject Build(HeadlessHost host, string overrides)
    {
        RegisterCard(host);
        host.AddSceneDocument("Cards", $$"""
            { "objects": [ { "template": "Prefabs/Card", "name": "Plain" },
                           { "template": "Prefabs/Card", "name": "Changed", "overrides": {{overrides}} } ] }
            """);
        Assert.True(host.Start("Cards"));
        return GameObject.Find("Changed")!;
    }

    [Fact]
    public void Object_settings_at_a_path_change_only_that_instance()
    {
        using var host = TestScenes.Host();
        var changed = Build(host, """
            [ { "path": "Icon", "position": [5, 6], "rotation": 90, "scale": 2, "active": false, "layer": "UI", "tag": "Hot" },
              { "path": "Body/Text", "name": "Caption" } ]
            """);

        var icon = changed.Transform.Find("Icon")!;
        // The override gives two numbers and Z becomes 0, not the template's 3: a position
        // replaces the whole vector instead of merging with it.
        Assert.Equal(new Vector3(5, 6, 0), icon.LocalPosition);
        // A single rotation number turns about Z, and a single scale number applies to all three
        // axes.
        Assert.Equal(90f, icon.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 2), icon.LocalScale);
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.Equal(Layers.UI, icon.GameObject.Layer);
        Assert.Equal("Hot", icon.GameObject.Tag);
        // The rename shows in path lookups: the object answers to its new name and no longer to
        // the old one.
        Assert.NotNull(changed.Transform.Find("Body/Caption"));
        Assert.Null(changed.Transform.Find("Body/Text"));

        var plainIcon = GameObject.Find("Plain")!.Transform.Find("Icon")!;
        Assert.Equal(new Vector3(1, 2, 3), plainIcon.LocalPosition);
        Assert.True(plainIcon.GameObject.ActiveSelf);
        Assert.NotNull(GameObject.Find("Plain")!.Transform.Find("Body/Text"));
    }

    [Fact]
    public void Component_fields_and_enabled_flags_are_overridden_at_a_path_or_on_the_instance_itself()
    {
        using var host = TestScenes.Host();
        // An empty path and "." both mean the instance itself. The reference "./.." starts at the
        // object that carries the component, so from Text it leads to its parent, Body.
        var changed = Build(host, """
            [ { "path": "", "type": "Marker", "fields": { "Label": "mine" } },
              { "path": "Body/Text", "type": "Marker", "fields": { "Label": "renamed", "Target": { "ref": "./.." } } },
              { "path": ".", "type": "Extra", "enabled": false } ]
            """);

        Assert.Equal("mine", changed.GetComponent<Marker>()!.Label);
        var text = changed.Transform.Find("Body/Text")!.GameObject.GetComponent<Marker>()!;
        Assert.Equal("renamed", text.Label);
        Assert.Same(changed.Transform.Find("Body"), text.Target);
        Assert.False(changed.GetComponent<Extra>()!.Enabled);
        Assert.Equal("card", GameObject.Find("Plain")!.GetComponent<Marker>()!.Label);
    }

    [Fact]
    public void A_child_or_a_component_is_removed_from_one_instance()
    {
        using var host = TestScenes.Host();
        var changed = Build(host, """
            [ { "path": "Icon", "remove": true }, { "path": "", "type": "Extra", "remove": true } ]
            """);

        Assert.Null(changed.Transform.Find("Icon"));
        Assert.Null(changed.GetComponent<Extra>());
        // Card starts with Icon, Body and Badge; without Icon two are left.
        Assert.Equal(2, changed.Transform.ChildCount);
        // What pointed into the removed child now reads as gone.
        Assert.True(changed.Transform.Find("Badge")!.GameObject.GetComponent<Marker>()!.Target == null);

        var plain = GameObject.Find("Plain")!;
        Assert.NotNull(plain.Transform.Find("Icon"));
        Assert.NotNull(plain.GetComponent<Extra>());
        // Plain's Badge points at Plain's own Icon, so the template's reference was resolved
        // within the copy.
        Assert.Same(plain.Transform.Find("Icon"), plain.Transform.Find("Badge")!.GameObject.GetComponent<Marker>()!.Target);
    }

    /// <summary>
    /// Each row pairs a faulty override list with a piece of text that the logged error must
    /// contain.
    /// </summary>
    [Theory]
    [InlineData("""[ { "path": "Nope", "active": false } ]""", "override path 'Nope' finds no object")]
    [InlineData("""[ { "path": "Icon", "type": "Extra", "fields": {} } ]""", "'Icon' has no Extra")]
    [InlineData("""[ { "path": "", "remove": true } ]""", "cannot remove the instance itself")]
    [InlineData("""[ { "path": "Icon", "fields": { "Count": 2 } } ]""", "need the component's \"type\"")]
    [InlineData("""[ { "path": "Icon", "colour": "#fff" } ]""", "unknown override key 'colour'")]
    [InlineData("""[ { "path": "Icon", "type": "Marker", "fields": { "Count": "x" } } ]""", "field 'Marker.Count'")]
    public void A_wrong_override_names_the_instance_and_the_problem(string overrides, string problem)
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        // Capture begins once the first scene has started, so errors from that start are not
        // counted against the override.
        using var log = Diagnostics.Log.Capture();
        RegisterCard(host);
        host.AddSceneDocument("Cards", $$"""{ "objects": [ { "template": "Prefabs/Card", "name": "Changed", "overrides": {{overrides}} } ] }""");

        SceneManager.LoadScene("Cards");
        // The log is read after a full step, so an error raised while that frame runs is counted
        // too.
        host.Step();

        var error = Assert.Single(log.AtLeast(Diagnostics.LogLevel.Error)).Message;
        Assert.Contains("Scenes/Cards", error);
        // The closing quote is left out on purpose of the match, so the message may continue the
        // name with a path inside the instance.
        Assert.Contains("'Changed", error);
        Assert.Contains(problem, error);
    }
}
