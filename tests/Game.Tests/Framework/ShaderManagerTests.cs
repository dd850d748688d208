/*
 * Checks that QDShaderManager loads its shaders from a list of names and then finds them by kind
 * or by name, giving null for anything it does not hold. One test uses the shared instance filled
 * by GlobalData.SetUp, the other a fresh manager with one name spoiled.
 */
using Game.Core;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework;

public sealed class ShaderManagerTests
{
    [Fact]
    public void The_global_set_up_finds_both_shaders_by_kind_and_by_name()
    {
        using var core = new CoreTestHost();
        GlobalData.SetUp();
        var shaders = QDShaderManager.Instance;

        Assert.True(shaders._isLoad);
        Assert.Equal("Mobile/Diffuse", shaders.GetShader(eQDShaderType.Normal)!.Name);
        Assert.Equal("MatCap/Vertex/Textured Multiply", shaders.GetShader(eQDShaderType.Specail)!.Name);
        Assert.Same(shaders.GetShader(eQDShaderType.Normal), shaders.GetShader("Mobile/Diffuse"));
        Assert.Null(shaders.GetShader(eQDShaderType.Max));
        Assert.Null(shaders.GetShader((eQDShaderType)(-1)));
        Assert.Null(shaders.GetShader("Unlit/Texture"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_missing_shader_stops_the_load_keeping_the_ones_found_before_it(int missing, int registered)
    {
        using var core = new CoreTestHost();
        var shaders = new QDShaderManager();
        shaders._shaderNames[missing] = "No/Such Shader";

        // Loading follows the list and stops at the first failure: spoiling index 0 leaves nothing
        // registered, spoiling index 1 leaves the one shader before it.
        Assert.False(shaders.LoadShaderFiles());

        Assert.False(shaders._isLoad);
        Assert.Equal(registered, shaders._dicShader.Count);
        Assert.Null(shaders.GetShader((eQDShaderType)missing));
    }
}
