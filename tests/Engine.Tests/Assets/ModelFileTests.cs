/*
 * Checks that a .model file becomes a GameObject template through the generator its JSON names.
 * The test writes its files to a temporary folder, makes that folder the host's resource root and
 * loads them by path without extension. The template is built once and shared, while Instantiate
 * makes the live copies.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public sealed class ModelFileTests
{
    /// <summary>A post of the given height with a lamp on top, coloured by the recipe.</summary>
    public sealed class PostGenerator : IModelGenerator
    {
        public GameObject Build(ModelRecipe recipe)
        {
            var root = recipe.NewObject(recipe.Name);
            var lamp = recipe.NewObject("Lamp", root);
            // The fallbacks, 1 and white, apply when the recipe leaves a value out. The colour
            // goes into the tag as text, where the test can read it back.
            lamp.Transform.LocalPosition = new Vector3(0f, recipe.Get("height", 1f), 0f);
            lamp.Tag = recipe.Get("color", Color.White).ToHex();
            return root;
        }
    }

    [Fact]
    public void Model_resources_are_built_by_their_generator_into_templates()
    {
        var dir = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir, "Props"));
        File.WriteAllText(Path.Combine(dir, "Props", "Post.model"), """{ "generator": "PostGenerator", "height": 2.5, "color": "#FF8000" }""");
        File.WriteAllText(Path.Combine(dir, "Props", "Odd.model"), """{ "generator": "NoSuchGenerator" }""");
        using var host = new HeadlessHost(new HostOptions { ResourceRoots = [dir] });
        host.Start("EngineCheck");

        var template = Resources.Load<GameObject>("Props/Post")!;
        Assert.True(template.IsTemplate);
        Assert.Equal("Post", template.Name);
        Assert.Same(template, Resources.Load<GameObject>("Props/Post"));
        var lamp = template.Transform.Find("Lamp")!;
        Assert.Equal(2.5f, lamp.LocalPosition.Y);
        // In #FF8000 green is hex 80, which is 128 of 255.
        Assert.Equal(new Color(1f, 128f / 255f, 0f).ToHex(), lamp.GameObject.Tag);

        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.IsTemplate);
        // Template and copy are both named Post, so this also shows that Find passes over
        // templates.
        Assert.Same(copy, GameObject.Find("Post"));

        using var log = Log.Capture();
        Assert.Null(Resources.Load<GameObject>("Props/Odd"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("NoSuchGenerator"));
    }
}
