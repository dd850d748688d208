/*
 * Checks the helper that turns a whole model see-through for a while by swapping its materials. On
 * construction it records the model's parts that have a renderer; a change puts tinted swap
 * materials with the given shader on them, and a reform puts the recorded originals back. The swap
 * materials are kept between repeated changes and dropped on reform. The tests compare material
 * references, not just their looks, because the originals must come back as the same objects.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

public sealed class ShaderSwapTests
{
    private const string SeeThrough = "Transparent/VertexLit";

    // A root without a renderer, two lit parts (one textured) and a part without a renderer.
    private static (GameObject Root, MeshRenderer Body, MeshRenderer Fin) Model()
    {
        var root = new GameObject("Whale");
        var texture = new Texture2D("Whale_skin", 4, 4);
        var body = Part(root, "Body", new Material(Shader.Find("Mobile/Diffuse")) { MainTexture = texture });
        var fin = Part(body.GameObject, "Fin", new Material(Shader.Find("Mobile/Diffuse")));
        new GameObject("Empty").Transform.SetParent(root.Transform, false);
        return (root, body, fin);
    }

    /// <summary>
    /// Sets the shared material, so the tests hold the very object that the helper records and
    /// later restores.
    /// </summary>
    private static MeshRenderer Part(GameObject parent, string name, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, false);
        part.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Quad();
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void A_swap_tints_every_part_see_through_and_giving_back_restores_the_very_materials()
    {
        using var core = new CoreTestHost();
        var (root, body, fin) = Model();
        Material bodyOriginal = body.SharedMaterial!, finOriginal = fin.SharedMaterial!;
        var swap = new ShaderManager(root, SeeThrough);
        // Neither the root nor the empty part is listed, since they have no renderer.
        Assert.Equal(["Body", "Fin"], swap.m_listShader.Select(r => r.m_pTransform!.Name));

        // Giving back before any change must leave the materials alone.
        swap.OnReformShader();
        Assert.Same(bodyOriginal, body.SharedMaterial);

        swap.OnChangeShader(0.33f);
        Assert.True(swap.IsChangeShader());
        Assert.Equal(SeeThrough, body.SharedMaterial!.Shader.Name);
        // The argument becomes the alpha of the tint, while its red stays at one half. The texture
        // is carried over so the part keeps its picture.
        Assert.Equal(0.33f, body.SharedMaterial.GetColor(Material.ColorName).A, 4);
        Assert.Equal(0.5f, body.SharedMaterial.GetColor(Material.ColorName).R, 4);
        Assert.Same(bodyOriginal.MainTexture, body.SharedMaterial.MainTexture);

        swap.OnReformShader();
        Assert.False(swap.IsChangeShader());
        Assert.Same(bodyOriginal, body.SharedMaterial);
        Assert.Same(finOriginal, fin.SharedMaterial);
    }

    [Fact]
    public void Repeated_swaps_reuse_the_models_swap_materials_and_giving_back_lets_them_go()
    {
        using var core = new CoreTestHost();
        var (root, body, _) = Model();
        var swap = new ShaderManager(root, SeeThrough);

        swap.OnChangeShader(0.33f);
        var first = body.SharedMaterial;
        // A second change without giving back sets the new alpha on the material already in place
        // instead of creating another.
        swap.OnChangeShader(0.8f);

        Assert.Same(first, body.SharedMaterial);
        Assert.Equal(0.8f, first!.GetColor(Material.ColorName).A, 4);
        // One swap material for Body and one for Fin; giving back empties this store, so the next
        // change has to build new ones.
        Assert.Equal(2, swap.SwapMaterialCount);
        swap.OnReformShader();
        Assert.Equal(0, swap.SwapMaterialCount);
        swap.OnChangeShader(0.33f);
        Assert.NotSame(first, body.SharedMaterial);
    }

    [Fact]
    public void A_missing_shader_leaves_the_materials_as_they_are_with_one_log_line()
    {
        using var core = new CoreTestHost();
        var (root, body, _) = Model();
        var original = body.SharedMaterial;
        var swap = new ShaderManager(root, "No/Such Shader");
        // Capturing starts after construction, so the one line must come from the first change;
        // the second change with the same missing shader stays silent.
        using var log = Log.Capture();

        swap.OnChangeShader(0.33f);
        swap.OnChangeShader(0.33f);

        Assert.Same(original, body.SharedMaterial);
        // The flag stays off when nothing was swapped, so a caller can tell that there is nothing
        // to give back.
        Assert.False(swap.IsChangeShader());
        Assert.Single(log.Entries, e => e.Message.Contains("No/Such Shader"));
    }

    [Fact]
    public void A_model_without_renderers_only_flips_the_flag_and_records_can_be_looked_up_and_dropped()
    {
        using var core = new CoreTestHost();
        var bare = new ShaderManager(new GameObject("Bare"), SeeThrough);
        bare.OnChangeShader(0.5f);
        // Without renderers there is nothing to swap, yet the flag follows the calls. This differs
        // from a missing shader, which leaves it off.
        Assert.True(bare.IsChangeShader());
        bare.OnReformShader();
        Assert.False(bare.IsChangeShader());

        var (root, body, fin) = Model();
        var swap = new ShaderManager(root, SeeThrough);
        Assert.Equal("Mobile/Diffuse", swap.GetShader(fin.Transform).m_szShaderName);
        // A transform without a record yields one with an empty shader name and not null.
        Assert.Equal("", swap.GetShader(root.Transform).m_szShaderName);
        // Dropping Body's record takes it out of later changes but leaves its child Fin in,
        // because records belong to single transforms and not to branches.
        swap.RemoveShader(body.Transform);
        swap.OnChangeShader(0.33f);
        Assert.Equal("Mobile/Diffuse", body.SharedMaterial!.Shader.Name);
        Assert.Equal(SeeThrough, fin.SharedMaterial!.Shader.Name);
    }
}
