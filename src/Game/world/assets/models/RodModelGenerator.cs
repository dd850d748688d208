using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Documents;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>
/// A spinning rod about 1.7 m long, pointing forward and up from its grip:
/// <code>
/// D00A                       root: the rod clips (RodAni/d_*), RodModelParts, and RodObject when the game has it
///   Rod                      turned at the grip by the clips
///     Grip, Reel (+ Spin)    the handle; the reel with its own spin clip
///     Blank1/Blank2/Blank3   the bending sections; LureDummy at the tip, ReadyLure hanging from it
/// </code>
/// </summary>
public sealed class RodModelGenerator : IModelGenerator
{
    private static readonly Vector3 Along = Vector3.Normalize(new Vector3(0f, MathF.Sin(0.6f), MathF.Cos(0.6f)));

    public GameObject Build(ModelRecipe recipe)
    {
        var blankColor = recipe.Get("blank", new Color(0.12f, 0.2f, 0.42f));
        var reelColor = recipe.Get("reel", new Color(0.72f, 0.74f, 0.78f));
        var trimColor = recipe.Get("trim", new Color(0.85f, 0.7f, 0.25f));
        var rodMaterial = ModelParts.Lit(recipe.Name + "_rod", blankColor);
        var cork = ModelParts.Lit(recipe.Name + "_grip", new Color(0.66f, 0.5f, 0.32f));
        var trim = ModelParts.Lit(recipe.Name + "_trim", trimColor);
        var reelMaterial = ModelParts.Lit(recipe.Name + "_reel", reelColor);
        var dark = ModelParts.Lit(recipe.Name + "_dark", new Color(0.1f, 0.1f, 0.12f));

        var root = recipe.NewObject(recipe.Name);
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        foreach (var name in new[] { "d_idle", "d_casting", "d_bite", "d_bite_tug", "d_tug", "d_shake" })
            if (Engine.Assets.Resources.TryLoad<AnimationClip>("RodAni/" + name) is { } clip) animation.Clips.Add(clip);

        var rod = ModelParts.Pivot(recipe, "Rod", root, Vector3.Zero);
        var grip = new MeshBuilder();
        grip.Tube(-Along * 0.12f, Along * 0.08f, 0.022f, 0.02f, 12);
        grip.SubMesh = 1;
        grip.Tube(Along * 0.08f, Along * 0.2f, 0.016f, 0.015f, 12);
        grip.Tube(-Along * 0.13f, -Along * 0.11f, 0.026f, 0.026f, 12);
        grip.SubMesh = 2;
        grip.Tube(Along * 0.2f, Along * 0.32f, 0.022f, 0.018f, 12);
        ModelParts.Mesh(recipe, "Grip", rod, grip.Build(recipe.Name + "_grip"), cork, trim, cork);

        var reel = BuildReel(recipe, rod, reelMaterial, dark);

        // Three sections, each a child of the one before, so bending them curves the rod.
        float[] lengths = [0.5f, 0.45f, 0.4f];
        float[] radii = [0.012f, 0.009f, 0.006f, 0.0025f];
        var parent = rod;
        var at = Along * 0.3f;
        GameObject? tipSection = null;
        for (var i = 0; i < 3; i++)
        {
            var section = ModelParts.Pivot(recipe, "Blank" + (i + 1), parent, at);
            var mesh = new MeshBuilder();
            mesh.Tube(Vector3.Zero, Along * lengths[i], radii[i], radii[i + 1], 8);
            // A line guide near the end of each section, hanging under the blank.
            var guide = Along * (lengths[i] * 0.85f);
            var down = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, Along));
            mesh.SubMesh = 1;
            mesh.Tube(guide, guide + down * 0.025f, 0.0025f, 0.0025f, 5);
            mesh.Tube(guide + down * 0.025f - Along * 0.006f, guide + down * 0.025f + Along * 0.006f, 0.006f, 0.006f, 8, caps: false);
            ModelParts.Mesh(recipe, "Section", section, mesh.Build($"{recipe.Name}_blank{i + 1}"), rodMaterial, reelMaterial);
            parent = section;
            at = Along * lengths[i];
            tipSection = section;
        }
        var tip = ModelParts.Pivot(recipe, "LureDummy", tipSection!, Along * lengths[2]);
        var readyLure = ModelParts.Pivot(recipe, "ReadyLure", tip, new Vector3(0f, -0.18f, 0f));
        var lureMaterial = LureModelGenerator.AddTo(recipe, readyLure, recipe.Get("lureBack", new Color(0.15f, 0.55f, 0.35f)),
            recipe.Get("lureBelly", new Color(0.95f, 0.85f, 0.3f)));

        var parts = root.AddComponent<RodModelParts>();
        parts.LureDummy = tip.Transform;
        parts.ReadyLure = readyLure;
        parts.Reel = reel;
        parts.RodMaterial = rodMaterial;
        parts.ReelMaterial = reelMaterial;
        parts.LureMaterial = lureMaterial;
        // The rod's behaviour comes with the game's world code; when it is there, the model carries it.
        if (ComponentTypes.Find("RodObject", out _) is { } rodObject) root.AddComponent(rodObject);
        return root;
    }

    private static GameObject BuildReel(ModelRecipe recipe, GameObject rod, Material metal, Material dark)
    {
        var down = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, Along));
        var reel = ModelParts.Pivot(recipe, "Reel", rod, Along * 0.14f + down * 0.06f);
        var animation = reel.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.Clip = Engine.Assets.Resources.TryLoad<AnimationClip>("RodAni/r_spin");

        var body = new MeshBuilder();
        body.Tube(-down * 0.05f, Vector3.Zero, 0.006f, 0.006f, 6);          // the foot up to the rod
        body.Tube(-Along * 0.03f, Along * 0.035f, 0.028f, 0.028f, 16);      // the spool housing
        body.SubMesh = 1;
        body.Tube(Along * 0.035f, Along * 0.05f, 0.022f, 0.016f, 16);       // the spool lip with line
        ModelParts.Mesh(recipe, "ReelBody", reel, body.Build(recipe.Name + "_reel"), metal, dark);

        var spin = ModelParts.Pivot(recipe, "Spin", reel, new Vector3(0.03f, 0f, 0f));
        var crank = new MeshBuilder();
        crank.Tube(Vector3.Zero, new Vector3(0.012f, 0f, 0f), 0.004f, 0.004f, 6);
        crank.Tube(new Vector3(0.012f, 0f, 0f), new Vector3(0.012f, 0.045f, 0f), 0.003f, 0.003f, 6);
        crank.SubMesh = 1;
        crank.Tube(new Vector3(0.012f, 0.045f, 0f), new Vector3(0.03f, 0.045f, 0f), 0.006f, 0.006f, 8);
        ModelParts.Mesh(recipe, "Crank", spin, crank.Build(recipe.Name + "_crank"), metal, dark);
        return reel;
    }
}
