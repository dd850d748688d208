/*
 * Checks how materials, shaders and renderers share state: which values a material keeps when its
 * shader changes, what a lookup by shader name returns, and when a renderer stops sharing a
 * material. Tests assign materials to cubes, and where drawing matters they step the host and read
 * the material and queue from the camera's view. The distinction that runs through them is between
 * SharedMaterial, which returns the reference the renderer holds, and Material, which first gives
 * the renderer a copy of its own. Log capture starts after the host is created, so only messages
 * logged from then on are counted.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Swapping_a_models_materials_to_a_see_through_shader_and_back_keeps_every_main_texture()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));
        var skin = new Texture2D("FishSkin", 4, 4);
        var fin = new Texture2D("FinSkin", 4, 4);
        var body = SceneBuilder.Cube("Body", Vector3.Zero, new Material(Shader.Find("Mobile/Diffuse")) { MainTexture = skin });
        var tail = SceneBuilder.Cube("Tail", Vector3.One, new Material(Shader.Find("Mobile/Diffuse")) { MainTexture = fin });
        // Parenting the tail to the body lets one search from the body find both renderers, the
        // body's first; the [skin, fin] check below relies on that order.
        tail.Transform.SetParent(body.Transform);
        // Recording goes through SharedMaterial because reading Material would replace the
        // reference with a copy, and the materials put back later would not be the ones assigned
        // above.
        var recorded = body.GameObject.GetComponentsInChildren<Renderer>()
            .Select(r => (Renderer: r, Material: r.SharedMaterial!, Texture: r.SharedMaterial!.MainTexture)).ToList();

        // Turn see-through: a new grey material per part of the swap shader, with the part's own texture.
        var swap = Shader.Find("Transparent/VertexLit");
        foreach (var (renderer, _, texture) in recorded)
        {
            var seeThrough = new Material(swap);
            Assert.True(seeThrough.HasProperty("_Color"));
            seeThrough.Color = new Color(0.5f, 0.5f, 0.5f, 0.33f);
            seeThrough.MainTexture = texture;
            renderer.SharedMaterial = seeThrough;
        }
        host.Step();
        var swapped = host.View(camera).Items;
        Assert.All(swapped, item => Assert.Same(swap, item.Material.Shader));
        Assert.All(swapped, item => Assert.Equal(RenderQueue.Transparent, item.Queue));
        // Names are sorted so that the check does not depend on draw order.
        Assert.Equal(["FinSkin", "FishSkin"], swapped.Select(i => i.Material.MainTexture!.Name).Order());

        // Assigning the recorded references back is enough to restore the model, because the swap
        // made new materials and never wrote to these.
        foreach (var (renderer, material, _) in recorded) renderer.SharedMaterial = material;
        host.Step();
        Assert.All(recorded, r => Assert.Same(r.Material, r.Renderer.SharedMaterial));
        Assert.Equal([skin, fin], recorded.Select(r => r.Renderer.SharedMaterial!.MainTexture));
        Assert.All(host.View(camera).Items, item => Assert.Equal(RenderQueue.Geometry, item.Queue));
    }

    [Fact]
    public void Changing_a_materials_shader_keeps_its_values_and_its_own_render_queue()
    {
        using var host = TestScenes.Host();
        var texture = new Texture2D("Rod", 2, 2);
        var material = new Material(Shader.Find("Mobile/Diffuse")) { MainTexture = texture };
        material.MainTextureOffset = new Vector2(0.25f, 0.5f);
        material.MainTextureScale = new Vector2(2f, 3f);
        material.SetFloat("_Timer", 0.4f);
        Assert.False(material.HasProperty("_Color"));
        // Until a queue is set on the material itself, RenderQueue follows the shader: Geometry
        // here, Transparent after the swap below.
        Assert.Equal(RenderQueue.Geometry, material.RenderQueue);

        material.Shader = Shader.Find("Transparent/VertexLit");
        Assert.Equal(RenderQueue.Transparent, material.RenderQueue);
        // A queue set explicitly overrides the shader's and must survive the next shader change.
        material.RenderQueue = 3001;
        material.Shader = Shader.Find("Mobile/Diffuse");

        Assert.Same(texture, material.MainTexture);
        Assert.Equal(new Vector2(0.25f, 0.5f), material.MainTextureOffset);
        Assert.Equal(new Vector2(2f, 3f), material.MainTextureScale);
        // The transform packs scale into X and Y and offset into Z and W.
        Assert.Equal(new Vector4(2f, 3f, 0.25f, 0.5f), material.GetTextureTransform("_MainTex"));
        Assert.Equal(0.4f, material.GetFloat("_Timer"));
        Assert.Equal(3001, material.RenderQueue);
        // Setting -1 drops the material's own queue, so the value comes from the current shader
        // again.
        material.RenderQueue = -1;
        Assert.Equal(RenderQueue.Geometry, material.RenderQueue);
    }

    [Fact]
    public void A_missing_shader_name_gives_a_magenta_stand_in_and_one_log_line()
    {
        using var host = TestScenes.Host();
        using var log = Log.Capture();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));

        var first = Shader.Find("Custom/NoSuchShader");
        var again = Shader.Find("Custom/NoSuchShader");
        SceneBuilder.Cube("Odd", Vector3.Zero, new Material(again));
        host.Step(3);

        Assert.Same(first, again);
        Assert.True(first.IsFallback);
        Assert.Equal("Custom/NoSuchShader", first.Name);
        Assert.True(first.Features.HasFlag(ShaderFeatures.Error));
        Assert.False(Shader.Exists("Custom/NoSuchShader"));
        Assert.Single(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("Custom/NoSuchShader"));
        Assert.Same(first, Assert.Single(host.View(camera).Items).Material.Shader);
    }

    [Theory]
    [InlineData("Mobile/Diffuse")]
    [InlineData("Unlit/Texture")]
    [InlineData("Transparent/VertexLit")]
    [InlineData("MatCap/Vertex/Textured Multiply")]
    [InlineData("Particles/Additive")]
    [InlineData("Skybox/Gradient")]
    public void The_shaders_the_game_asks_for_by_name_are_there(string name)
    {
        using var host = TestScenes.Host();
        using var log = Log.Capture();
        Assert.True(Shader.Exists(name));
        Assert.False(Shader.Find(name).IsFallback);
        // A name that fell back would also log a warning, so an empty log confirms the lookup.
        Assert.Empty(log.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void A_renderer_gives_itself_its_own_material_copy_on_first_use_and_leaves_the_shared_one_alone()
    {
        using var host = TestScenes.Host();
        var shared = new Material(Shader.Find("Diffuse")) { Color = Color.White };
        var a = SceneBuilder.Cube("A", Vector3.Zero, shared);
        var b = SceneBuilder.Cube("B", Vector3.Zero, shared);

        // Reading Material makes the copy and stores it as the renderer's SharedMaterial. Later
        // reads return that same copy, and B still holds the original.
        a.Material!.Color = Color.Red;

        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        // The copy constructor gives independent values: turning this copy blue leaves A's
        // material red.
        var copy = new Material(a.SharedMaterial!);
        copy.Color = Color.Blue;
        Assert.Equal(Color.Red, a.SharedMaterial!.Color);
    }

    [Fact]
    public void An_instantiated_model_shares_its_templates_materials_until_it_asks_for_its_own()
    {
        using var host = TestScenes.Host();
        var shared = new Material(Shader.Find("Diffuse"));
        var original = SceneBuilder.Cube("Fish", Vector3.Zero, shared);
        // The original already has its own material before it is instantiated. The clone starts
        // out sharing that one, so its first read of Material must copy again; otherwise setting
        // red would recolour the original too.
        original.Material!.Color = Color.Green;

        var copy = EngineObject.Instantiate(original.GameObject).GetComponent<MeshRenderer>()!;
        copy.Material!.Color = Color.Red;

        Assert.Equal(Color.Green, original.SharedMaterial!.Color);
        Assert.Equal(Color.Red, copy.SharedMaterial!.Color);
        Assert.NotSame(original.SharedMaterial, copy.SharedMaterial);
    }
}
