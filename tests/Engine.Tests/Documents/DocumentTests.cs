/*
 * Covers the JSON form of scenes and templates from text to live objects. One test reads values
 * and references back from a built scene, one checks the messages for broken documents, and one
 * instantiates a template twice with an override on the second instance. Settings is the component
 * the documents fill in, with Inner as its nested plain object. Documents and templates are
 * registered with the host before the scene that needs them is loaded.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Documents;
using Engine.Tests.Support;

namespace Engine.Tests.Documents;

public sealed class DocumentTests
{
    public enum Mood { Calm, Stormy }

    /// <summary>
    /// Its members cover the kinds of value a document can set: numbers, text, an enum, a vector, a
    /// list, references and a nested object. Speed is a property and the others are fields, so both
    /// must be settable by name. The layout tests use the same component, so a renamed member
    /// breaks their texts as well.
    /// </summary>
    public sealed class Settings : Behaviour
    {
        public int Count;
        public float Speed { get; set; }
        public string Label = "";
        public Mood Weather;
        public Vector3 Offset;
        public List<string> Names = new();
        public Transform? Target;
        public Settings? Partner;
        public Inner Nested = new();
    }

    public sealed class Inner
    {
        public int Depth;
    }

    [Fact]
    public void A_scene_document_builds_objects_with_settings_and_references()
    {
        using var host = TestScenes.Host();
        // A refers to B and B/C, which come later in the document, so references can only be
        // resolved once the objects they name exist.
        host.AddSceneDocument("Doc", """
            { "objects": [
              { "name": "A", "position": [1, 2, 3], "components": [
                  { "type": "Settings", "Count": 4, "Speed": 1.5, "Label": "hi", "Weather": "Stormy",
                    "Offset": [0, 1, 0], "Names": ["x", "y"], "Target": { "ref": "B/C" },
                    "Partner": { "ref": "B" }, "Nested": { "Depth": 7 } } ] },
              { "name": "B", "active": true, "components": [ { "type": "Settings" } ],
                "children": [ { "name": "C", "layer": "UI", "active": false } ] }
            ] }
            """);
        Assert.True(host.Start("Doc"));

        var a = GameObject.Find("A")!.GetComponent<Settings>()!;
        Assert.Equal(4, a.Count);
        Assert.Equal(1.5f, a.Speed);
        Assert.Equal(Mood.Stormy, a.Weather);
        Assert.Equal(["x", "y"], a.Names);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        // C is inactive, so the test reaches it through the reference instead of by a global name
        // lookup.
        Assert.Equal("C", a.Target!.Name);
        Assert.False(a.Target.GameObject.ActiveSelf);
        Assert.Equal(Layers.UI, a.Target.GameObject.Layer);
        // The field's type decides what a reference yields: "B" gives the Settings on B here,
        // while "B/C" gave a Transform for Target.
        Assert.Same(GameObject.Find("B")!.GetComponent<Settings>(), a.Partner);
        Assert.Equal(7, a.Nested.Depth);
    }

    /// <summary>
    /// The misspelt keys "Cuont" and "positon" are intended: an unknown key must be an error and
    /// not be skipped. The fault always sits on Root/Kid, so the message has to carry the full path
    /// and not just the object's name.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "Root", "children": [ { "name": "Kid", "components": [ { "type": "NoSuchThing" } ] } ] } ] }""",
        "unknown component type 'NoSuchThing'")]
    [InlineData("""{ "objects": [ { "name": "Root", "children": [ { "name": "Kid", "components": [ { "type": "Settings", "Cuont": 1 } ] } ] } ] }""",
        "Settings has no field 'Cuont'")]
    [InlineData("""{ "objects": [ { "name": "Root", "children": [ { "name": "Kid", "components": [ { "type": "Settings", "Count": "many" } ] } ] } ] }""",
        "expected a number")]
    [InlineData("""{ "objects": [ { "name": "Root", "children": [ { "name": "Kid", "positon": [0, 0, 0] } ] } ] }""",
        "unknown key 'positon'")]
    public void A_broken_document_fails_naming_the_file_the_object_path_and_the_problem(string json, string problem)
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        host.AddSceneDocument("Broken", json);
        using var log = Log.Capture();

        SceneManager.LoadScene("Broken");
        host.Step();

        // The build fails while the next scene is being made, and the running one must remain
        // active.
        Assert.Equal("EngineCheck", host.ActiveSceneName);
        // Exactly one error is allowed, so a fault that was reported twice would fail here.
        var error = Assert.Single(log.AtLeast(LogLevel.Error));
        Assert.Contains("Scenes/Broken", error.Message);
        Assert.Contains("'Root/Kid'", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_template_is_instantiated_by_path_as_a_deep_copy_with_overrides()
    {
        using var host = TestScenes.Host();
        var template = TemplateFrom("""
            { "object": { "name": "ignored", "components": [ { "type": "Settings", "Label": "base" } ],
              "children": [ { "name": "Part", "components": [ { "type": "Settings", "Count": 1 } ] } ] } }
            """);
        // The template must be registered before Start, because building the scene looks it up by
        // this path.
        host.Runtime.Resources.Register("Prefabs/Thing", template);
        host.AddSceneDocument("WithTemplates", """
            { "objects": [
              { "template": "Prefabs/Thing", "name": "First" },
              { "template": "Prefabs/Thing", "name": "Second",
                "overrides": [ { "path": "Part", "type": "Settings", "fields": { "Count": 9 } } ] }
            ] }
            """);
        Assert.True(host.Start("WithTemplates"));

        // The name passed to BuildTemplate wins over the "name" in the JSON, which reads
        // "ignored".
        Assert.Equal("Thing", template.Name);
        Assert.Equal(1, GameObject.Find("First/Part")!.GetComponent<Settings>()!.Count);
        Assert.Equal(9, GameObject.Find("Second/Part")!.GetComponent<Settings>()!.Count);
        // The override sets 9 on the second instance only; the first instance and the template
        // keep 1, so it was applied to a copy.
        Assert.Equal(1, template.Transform.Find("Part")!.GameObject.GetComponent<Settings>()!.Count);
        // Fields the override does not mention keep the template's value.
        Assert.Equal("base", GameObject.Find("Second")!.GetComponent<Settings>()!.Label);
    }

    /// <summary>
    /// The "Thing" given here becomes the root's name, and the path is the one the test later
    /// registers the template under.
    /// </summary>
    private static GameObject TemplateFrom(string json) =>
        DocumentBuilder.BuildTemplate(SceneDocument.Parse("Prefabs/Thing", json), "Thing");
}
