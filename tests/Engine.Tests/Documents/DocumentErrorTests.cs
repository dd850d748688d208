/*
 * Feeds the document reader JSON that is well formed but holds values of the wrong kind, and
 * checks that building ends in a DocumentException naming the file, the object path and the field.
 * Holder offers fields of several kinds so that various converters are reached. A last test loads
 * such a document as a scene and checks that the error is logged while the game stays where it
 * was.
 */
using Engine.Core;
using Engine.Documents;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Documents;

/// <summary>Whatever is wrong with a document ends in the reader's own error naming file, object path and field.</summary>
public sealed class DocumentErrorTests
{
    /// <summary>
    /// The rows address these fields by name, as in "Holder.Skin", so renaming one changes which
    /// error a row provokes.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public string Label = "";
        public Holder? Partner;
        public Texture? Picture;
        public Mesh? Shape;
        public Material? Skin;
        public Gradient? Fade;
        public List<int> Counts = new();
    }

    [Theory]
    [InlineData("""{"objects":[{"name":[]}]}""", null, "name")]
    [InlineData("""{"objects":[{"name":"a","tag":[]}]}""", "a", "tag")]
    [InlineData("""{"objects":[{"name":"a","layer":1.5}]}""", "a", "layer")]
    [InlineData("""{"objects":[{"name":"a","layer":"NoSuchLayer"}]}""", "a", "layer")]
    [InlineData("""{"objects":[{"template":[]}]}""", null, "template")]
    [InlineData("""{"objects":[{"name":"a","overrides":[8]}]}""", "a", null)]
    [InlineData("""{"objects":[{"name":"a","components":[{"\ud800":""}]}]}""", "a", null)]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","\ud800":""}]}]}""", "a", "Holder")]
    [InlineData("""{"objects":[{"name":"\ud800"}]}""", null, "name")]
    [InlineData("""{"objects":[{"name":"a","position":[1,"x",0]}]}""", "a", "position")]
    [InlineData("""{"objects":[{"name":"a","scale":[1e39,1,1]}]}""", "a", "scale")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Partner":{"ref":{}}}]}]}""", "a", "Holder.Partner")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Picture":{"renderTexture":5}}]}]}""", "a", "Holder.Picture")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Label":"\ud800"}]}]}""", "a", "Holder.Label")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Counts":[1,"two"]}]}]}""", "a", "Holder.Counts")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Shape":"\udc00"}]}]}""", "a", "Holder.Shape")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Shape":7}]}]}""", "a", "Holder.Shape")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Skin":{"shader":5}}]}]}""", "a", "Holder.Skin")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Skin":{"shader":"Unlit/Color","name":5}}]}]}""", "a", "Holder.Skin")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Skin":{"shader":"Unlit/Color","floats":{"_X":"1"}}}]}]}""", "a", "Holder.Skin")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Skin":"\ud800"}]}]}""", "a", "Holder.Skin")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Fade":{"colorKeys":[{"time":1}]}}]}]}""", "a", "Holder.Fade")]
    [InlineData("""{"objects":[{"name":"a","components":[{"type":"Holder","Fade":{"alphaKeys":[{"alpha":"x"}]}}]}]}""", "a", "Holder.Fade")]
    [InlineData("""{"object":{"name":7}}""", null, "name")]
    [InlineData("""{"object":{"name":"t","children":[{"name":"c","active":"yes"}]}}""", "t/c", "active")]
    public void A_value_of_the_wrong_kind_fails_with_the_readers_own_error(string json, string? objectPath, string? field)
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        // Parsing happens outside Assert.Throws, so it has to accept these rows; the error must
        // come from building.
        var document = SceneDocument.Parse("Scenes/Bad", json);

        var error = Assert.Throws<DocumentException>(() =>
        {
            // The closing quote in the search text tells the two forms apart: "objects": does not
            // contain "object": because an s stands before its quote. A template is built under
            // the name "t", which is why the child's path is t/c.
            if (json.Contains("\"object\":")) DocumentBuilder.BuildTemplate(document, "t");
            else DocumentBuilder.BuildScene(document, new Scene("Bad"));
        });

        Assert.StartsWith("Scenes/Bad", error.Message);
        Assert.Contains(objectPath is null ? "at the top level" : $"object '{objectPath}'", error.Message);
        // The expected text leaves out the closing quote, so a deeper path that begins with the
        // field, such as one inside Holder.Fade, is accepted too.
        if (field is not null) Assert.Contains($"field '{field}", error.Message);
    }

    [Fact]
    public void A_broken_scene_document_leaves_the_game_in_the_scene_it_was_in()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        host.AddSceneDocument("Broken", """{"objects":[{"name":"a","components":[{"type":"Holder","Partner":{"ref":{}}}]}]}""");
        // Capture begins after the start, so the single error expected below can only come from
        // the failed load.
        using var log = Diagnostics.Log.Capture();

        SceneManager.LoadScene("Broken");
        host.Step();

        Assert.Equal("EngineCheck", host.ActiveSceneName);
        // Loading through SceneManager turns the exception into a log entry, which must still name
        // the field.
        Assert.Contains("field 'Holder.Partner'", Assert.Single(log.AtLeast(Diagnostics.LogLevel.Error)).Message);
    }
}
