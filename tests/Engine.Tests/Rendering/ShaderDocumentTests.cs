/*
 * Tests shaders described by a JSON document lying among the resources next to its GLSL sources.
 * ResourceRoot writes such a folder, the host takes it as an extra root, and Shader.Find turns the
 * document into a shader. A sound document must give its properties and render state, and a bad
 * one a fallback shader and a logged error.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class ShaderDocumentTests
{
    /// <summary>
    /// The document holds no name of its own: Shaders/Test/Glow.shader under the root is found as
    /// "Test/Glow". Both stage sources are written each time, so a test can break one reference and
    /// leave the other good.
    /// </summary>
    private static string ResourceRoot(string shaderJson)
    {
        var root = TestScenes.TempDirectory();
        var folder = Path.Combine(root, "Shaders", "Test");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Glow.shader"), shaderJson);
        File.WriteAllText(Path.Combine(folder, "Glow.vert"), "#version 330\nvoid main() { gl_Position = vec4(0.0); }\n");
        File.WriteAllText(Path.Combine(folder, "Glow.frag"), "#version 330\nout vec4 c;\nvoid main() { c = vec4(1.0); }\n");
        return root;
    }

    [Fact]
    public void A_shader_document_among_the_resources_is_found_by_its_name_with_its_properties_and_state()
    {
        using var host = TestScenes.Host();
        host.Runtime.Resources.AddRoot(ResourceRoot("""
            { "properties": { "_Tint": { "color": [1, 0.5, 0, 1] }, "_Power": { "float": 3 }, "_Ramp": "texture",
                              "_Dir": { "vector": [0, 1, 0, 0] } },
              "queue": 2450, "blend": "Additive", "cull": "Off", "zWrite": false,
              "vertex": "Glow.vert", "fragment": "Glow.frag" }
            """));
        host.Start("EngineCheck");

        Assert.True(Shader.Exists("Test/Glow"));
        var shader = Shader.Find("Test/Glow");
        Assert.False(shader.IsFallback);
        Assert.Equal((2450, ShaderBlend.Additive, ShaderCull.Off, false), (shader.RenderQueue, shader.Blend, shader.Cull, shader.ZWrite));
        Assert.Contains("gl_Position", shader.VertexSource);
        // A new material starts with the property's value from the document, without any SetFloat.
        Assert.Equal(3f, new Material(shader).GetFloat("_Power"));
        Assert.True(shader.TryGetProperty("_Ramp", out var ramp) && ramp.Kind == ShaderPropertyKind.Texture);
        // A second Find must return the same instance, so materials that look the shader up
        // separately share it.
        Assert.Same(shader, Shader.Find("Test/Glow"));
    }

    /// <summary>
    /// The first name holds folder parts and is refused for its form; the second is a plain file
    /// name that does not exist. Each must be logged with its own reason.
    /// </summary>
    [Theory]
    [InlineData("../../Secret.vert", "must be a file name")]
    [InlineData("Missing.vert", "not found")]
    public void A_shader_document_that_names_a_file_elsewhere_gives_the_magenta_stand_in(string vertex, string reason)
    {
        using var host = TestScenes.Host();
        // In a string with two dollar signs single braces are plain JSON, and only the doubled
        // braces insert the file name.
        host.Runtime.Resources.AddRoot(ResourceRoot($$"""{ "vertex": "{{vertex}}", "fragment": "Glow.frag" }"""));
        host.Start("EngineCheck");
        // Capturing begins after the start, so the expected error has to come from Find itself.
        using var log = Log.Capture();
        var shader = Shader.Find("Test/Glow");
        Assert.True(shader.IsFallback);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(reason));
    }
}
