/*
 * Builds a lure from generated meshes, either as a model of its own or hung on a rod. Build makes
 * the root, its clip and a pivot, then leaves the geometry to AddTo, which RodModelGenerator also
 * calls with its own pivot. AddTo parents the lip and hooks to the body, so they move with it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>
/// A minnow lure about 9 cm long along +z: "Body" (which its wobble clip rocks) with the painted body, a lip and
/// two hooks. The lure's material is the one the equipped lure's texture goes on.
/// </summary>
public sealed class LureModelGenerator : IModelGenerator
{
    public GameObject Build(ModelRecipe recipe)
    {
        var root = recipe.NewObject(recipe.Name);
        var animation = root.AddComponent<Animation>();
        animation.Clip = Engine.Assets.Resources.TryLoad<AnimationClip>("RodAni/l_wobble");
        var body = ModelParts.Pivot(recipe, "Body", root, Vector3.Zero);
        AddTo(recipe, body, recipe.Get("back", new Color(0.15f, 0.55f, 0.35f)), recipe.Get("belly", new Color(0.95f, 0.85f, 0.3f)));
        return root;
    }

    /// <summary>Builds the lure's parts under <paramref name="parent"/>; returns the painted body's material.</summary>
    internal static Material AddTo(ModelRecipe recipe, GameObject parent, Color back, Color belly)
    {
        // A count of 2 gives 24 dots, 12 for each; the texture's name seeds their places.
        var look = new FishLook { Back = back, Belly = belly, Pattern = "dots", PatternColor = new Color(0.1f, 0.1f, 0.1f), PatternCount = 2 };
        var bodyMaterial = ModelParts.Lit(recipe.Name + "_lure", Color.White, FishTexture.Paint(recipe.Name + "_lure", look));
        var metal = ModelParts.Lit(recipe.Name + "_hooks", new Color(0.75f, 0.75f, 0.78f));
        var lip = ModelParts.Lit(recipe.Name + "_lip", new Color(0.85f, 0.9f, 0.95f));

        var shell = new MeshBuilder();
        shell.Lathe(s =>
        {
            // The sine's argument runs from 0.08 to 0.98, short of its zeros, so both ends keep
            // some thickness for the caps to close: p is about 0.38 at the tail and 0.14 at the
            // nose.
            var p = MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(0.08f + 0.9f * s, 0f, 1f)), 0.7f);
            return (-0.045f + s * 0.09f, 0.012f * p, 0.008f * p, 0f);
        }, 0f, 1f, 10, 12);
        var lure = ModelParts.Mesh(recipe, "LureBody", parent, shell.Build(recipe.Name + "_lure"), bodyMaterial);

        var extras = new MeshBuilder();
        // The outline runs towards negative v, so the lip slopes down and back from the nose to
        // about y = -0.010, z = 0.033.
        extras.Flat([new(-0.008f, 0f), new(0.008f, 0f), new(0.006f, -0.014f), new(-0.006f, -0.014f)],
            new Vector3(0f, -0.004f, 0.045f), Vector3.UnitX, Vector3.Normalize(new Vector3(0f, 0.5f, 1f)), new Vector2(0.5f, 0.5f));
        ModelParts.Mesh(recipe, "Lip", lure, extras.Build(recipe.Name + "_lip"), lip);

        var hooks = new MeshBuilder();
        foreach (var z in new[] { 0.015f, -0.03f })
        {
            hooks.Tube(new Vector3(0f, -0.01f, z), new Vector3(0f, -0.024f, z), 0.0012f, 0.0012f, 5);
            for (var i = 0; i < 3; i++)
            {
                // Prongs stand 120 degrees apart; the first (sin 0, cos 1) points forward.
                var (sin, cos) = MathF.SinCos(i * MathF.PI * 2f / 3f);
                hooks.Tube(new Vector3(0f, -0.024f, z), new Vector3(sin * 0.007f, -0.03f, z + cos * 0.007f), 0.001f, 0.0006f, 4);
            }
        }
        ModelParts.Mesh(recipe, "Hooks", lure, hooks.Build(recipe.Name + "_hooks"), metal);
        // The rod keeps this in RodModelParts.LureMaterial; Build ignores it.
        return bodyMaterial;
    }
}
