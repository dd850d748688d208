using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>
/// Builds a fish (or whale, squid, crab...) one body length long along +z, from the look in its recipe:
/// <code>
/// F001N01A                 root: the animation component; the game moves and scales it
///   Body                   what the fish clips sway, lift and roll
///     F001N01A             the front of the body (the model's mesh child bears the model's name)
///     Rear                 the back half, turned at its joint; Rear/Tail beats at the tail's root
///     FinL, FinR, Dorsal   fins; EyeL, EyeR; Fish_mouth at the snout, where the line is tied
/// </code>
/// The body texture is also registered as "Fish_Model/Texture/" + name.
/// </summary>
public sealed class FishModelGenerator : IModelGenerator
{
    private const float Nose = 0.5f;
    private const float Peduncle = -0.3f;
    private const float Joint = 0.45f; // where the rear half meets the front, as a share of the body
    private const float JointOverlap = 0.06f;

    public GameObject Build(ModelRecipe recipe)
    {
        var look = FishLook.From(recipe);
        var name = recipe.Name;
        var texture = FishTexture.Paint(name, look);
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.Resources.Register(texture.Name, texture);
        var bodyMaterial = ModelParts.Lit(name + "_body", Color.White, texture);
        var finMaterial = ModelParts.Lit(name + "_fins", look.Fins);

        var root = recipe.NewObject(name);
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        var body = ModelParts.Pivot(recipe, "Body", root, Vector3.Zero);
        var shape = new BodyShape(look);

        // Front half: the mesh child that bears the model's name.
        var front = new MeshBuilder();
        front.Lathe(shape.Section, Joint, 1f, 14, 18, shape.Roundness, capBack: false, capFront: false);
        var snout = shape.Section(1f).Z;
        if (look.Bill > 0f)
        {
            var y = shape.Section(0.97f).CenterY;
            front.Tube(new Vector3(0f, y, snout - 0.02f), new Vector3(0f, y, snout + look.Bill), 0.02f, 0.003f, 8);
        }
        var frontRenderer = recipe.NewObject(name, body).AddComponent<SkinnedMeshRenderer>();
        frontRenderer.SharedMesh = front.Build(name);
        frontRenderer.SharedMaterials = [bodyMaterial];

        // Rear half, turned about the joint.
        var jointZ = shape.Section(Joint).Z;
        var rear = ModelParts.Pivot(recipe, "Rear", body, new Vector3(0f, 0f, jointZ));
        var back = new MeshBuilder();
        // The rear half reaches a little way into the front, a touch slimmer, so that no gap opens when it turns.
        back.Lathe(shape.Overlapping, 0f, Joint + JointOverlap, 11, 18, shape.Roundness, new Vector3(0f, 0f, -jointZ),
            capBack: true, capFront: true);
        ModelParts.Mesh(recipe, "RearBody", rear, back.Build(name + "_rear"), bodyMaterial);

        var tail = ModelParts.Pivot(recipe, "Tail", rear, new Vector3(0f, shape.Section(0f).CenterY, shape.Section(0f).Z - jointZ));
        BuildTail(recipe, tail, look, shape, finMaterial);
        BuildFins(recipe, body, look, shape, finMaterial);
        BuildEyes(recipe, body, look, shape);

        var mouth = shape.Section(0.985f);
        ModelParts.Pivot(recipe, "Fish_mouth", body, new Vector3(0f, mouth.CenterY - mouth.HalfHeight * 0.2f, snout + look.Bill * 0.5f));
        return root;
    }

    private static void BuildTail(ModelRecipe recipe, GameObject tail, FishLook look, BodyShape shape, Material material)
    {
        var t = 0.2f * look.TailSize;
        var p = MathF.Max(0.012f, shape.Section(0f).HalfHeight);
        var mesh = new MeshBuilder();
        switch (look.Tail)
        {
            case "none":
                return;
            case "whip":
                mesh.Tube(Vector3.Zero, new Vector3(0f, 0f, -0.55f * look.TailSize), 0.02f, 0.002f, 6);
                break;
            case "tentacles":
                for (var i = 0; i < 8; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
                    var spread = new Vector3(sin * 0.1f, cos * 0.08f, 0f);
                    mesh.Tube(spread * 0.3f, spread + new Vector3(sin * 0.05f, cos * 0.04f, -0.45f * look.TailSize), 0.03f, 0.004f, 6);
                }
                break;
            case "flukes":
                // Whales: a wide horizontal fluke.
                mesh.Flat([new(0f, p), new(-0.3f * t, 0.8f * t), new(-0.65f * t, 1.05f * t), new(-0.5f * t, 0.08f * t),
                           new(-0.5f * t, -0.08f * t), new(-0.65f * t, -1.05f * t), new(-0.3f * t, -0.8f * t), new(0f, -p)],
                    Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, new Vector2(0.5f, 0.5f), hub: new Vector2(-0.1f * t, 0f));
                break;
            default:
                mesh.Flat(TailOutline(look.Tail, t, p), Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, new Vector2(0.5f, 0.5f),
                    hub: new Vector2(-0.1f * t, 0f));
                break;
        }
        ModelParts.Mesh(recipe, "TailFin", tail, mesh.Build(recipe.Name + "_tail"), material);
    }

    private static Vector2[] TailOutline(string kind, float t, float p) => kind switch
    {
        "round" => [new(0f, p), new(-0.4f * t, 0.6f * t), new(-0.8f * t, 0.55f * t), new(-t, 0f), new(-0.8f * t, -0.55f * t),
                    new(-0.4f * t, -0.6f * t), new(0f, -p)],
        "crescent" => [new(0f, p), new(-0.3f * t, 0.5f * t), new(-0.8f * t, 1.25f * t), new(-0.45f * t, 0.2f * t),
                       new(-0.45f * t, -0.2f * t), new(-0.8f * t, -1.25f * t), new(-0.3f * t, -0.5f * t), new(0f, -p)],
        "shark" => [new(0f, p), new(-0.4f * t, 0.6f * t), new(-1.2f * t, 1.3f * t), new(-0.5f * t, 0f),
                    new(-0.6f * t, -0.55f * t), new(-0.25f * t, -0.35f * t), new(0f, -p)],
        _ => [new(0f, p), new(-0.3f * t, 0.35f * t), new(-t, 0.9f * t), new(-0.55f * t, 0f), new(-t, -0.9f * t),
              new(-0.3f * t, -0.35f * t), new(0f, -p)],
    };

    private static void BuildFins(ModelRecipe recipe, GameObject body, FishLook look, BodyShape shape, Material material)
    {
        var f = look.FinSize;
        // Back fin: an outline along the top of the body, from s0 to s1.
        var dorsal = look.Dorsal;
        if (dorsal != "none" && look.Shape is not ("ray" or "squid" or "octopus" or "crab"))
        {
            var (s0, s1, height) = dorsal switch
            {
                "low" => (0.3f, 0.75f, 0.06f),
                "sail" => (0.25f, 0.9f, 0.32f),
                "spiny" => (0.35f, 0.8f, 0.14f),
                "shark" => (0.45f, 0.62f, 0.2f),
                "long" => (0.1f, 0.9f, 0.04f),
                _ => (0.4f, 0.72f, 0.14f),
            };
            var outline = new List<Vector2>();
            var steps = dorsal == "spiny" ? 10 : 6;
            for (var i = 0; i <= steps; i++)
            {
                var s = s0 + (s1 - s0) * i / steps;
                var top = shape.Top(s) - 0.005f;
                outline.Add(new Vector2(shape.Section(s).Z, top));
            }
            for (var i = steps; i >= 0; i--)
            {
                var k = (float)i / steps;
                var s = s0 + (s1 - s0) * k;
                // Swept back: tallest near the front for most fins, a tall triangle for sharks.
                var lift = dorsal switch
                {
                    "shark" => MathF.Max(0f, 1f - MathF.Abs(k - 0.75f) / 0.75f) * 1.1f,
                    "sail" => MathF.Sin(MathF.PI * MathF.Pow(k, 0.8f)),
                    "spiny" => (i % 2 == 0 ? 1f : 0.55f) * MathF.Sin(MathF.PI * (0.15f + 0.85f * k)),
                    _ => MathF.Sin(MathF.PI * MathF.Pow(k, 0.6f)),
                };
                var zShift = dorsal == "shark" ? -0.05f * lift : -0.03f * lift;
                outline.Add(new Vector2(shape.Section(s).Z + zShift, shape.Top(s) + height * f * lift + 0.005f));
            }
            var mesh = new MeshBuilder();
            var middleS = (s0 + s1) * 0.5f;
            mesh.Flat(outline, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, new Vector2(0.5f, 0.5f),
                hub: new Vector2(shape.Section(middleS).Z, shape.Top(middleS) + 0.01f));
            ModelParts.Mesh(recipe, "Dorsal", body, mesh.Build(recipe.Name + "_dorsal"), material);
        }
        else
        {
            ModelParts.Pivot(recipe, "Dorsal", body, Vector3.Zero);
        }

        // Side fins (a ray's wings, a crab's claws), turned about z by the clips.
        foreach (var (side, name) in new[] { (1f, "FinL"), (-1f, "FinR") })
        {
            var s = look.Shape == "ray" ? 0.6f : look.Shape == "crab" ? 0.75f : 0.72f;
            var section = shape.Section(s);
            var pivot = ModelParts.Pivot(recipe, name, body,
                new Vector3(side * section.HalfWidth * 0.92f, section.CenterY - section.HalfHeight * 0.35f, section.Z));
            var mesh = new MeshBuilder();
            switch (look.Shape)
            {
                case "ray":
                    mesh.Flat([new(0f, 0.2f), new(side * 0.45f * f, -0.05f), new(side * 0.1f, -0.35f), new(0f, -0.3f)],
                        Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector2(0.5f, 0.5f));
                    break;
                case "crab":
                    mesh.Tube(Vector3.Zero, new Vector3(side * 0.18f, 0f, 0.12f), 0.03f, 0.025f, 8);
                    mesh.Tube(new Vector3(side * 0.18f, 0f, 0.12f), new Vector3(side * 0.22f, 0f, 0.3f), 0.06f, 0.02f, 10);
                    break;
                default:
                    var l = 0.16f * f;
                    mesh.Flat([new(0f, 0.03f), new(side * 0.35f * l, -0.1f * l), new(side * 0.8f * l, -0.7f * l),
                               new(side * 0.45f * l, -l), new(0f, -0.04f)],
                        Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector2(0.5f, 0.5f));
                    break;
            }
            var part = ModelParts.Mesh(recipe, name + "Mesh", pivot, mesh.Build(recipe.Name + "_" + name), material);
            // Fins droop a little and sweep back from the body.
            if (look.Shape is not ("ray" or "crab")) part.Transform.LocalEulerAngles = new Vector3(0f, 0f, side * -25f);
        }

        // Crabs walk on legs; squids and octopuses have none of this.
        if (look.Shape == "crab")
        {
            var legs = new MeshBuilder();
            for (var i = 0; i < 4; i++)
                foreach (var side in new[] { 1f, -1f })
                {
                    var s = 0.25f + i * 0.12f;
                    var section = shape.Section(s);
                    var hip = new Vector3(side * section.HalfWidth * 0.8f, section.CenterY, section.Z);
                    var knee = hip + new Vector3(side * 0.18f, 0.06f, -0.03f);
                    legs.Tube(hip, knee, 0.02f, 0.016f, 6);
                    legs.Tube(knee, knee + new Vector3(side * 0.08f, -0.16f, -0.02f), 0.016f, 0.004f, 6);
                }
            ModelParts.Mesh(recipe, "Legs", body, legs.Build(recipe.Name + "_legs"), material);
        }
    }

    private static void BuildEyes(ModelRecipe recipe, GameObject body, FishLook look, BodyShape shape)
    {
        var s = look.Shape switch { "whale" => 0.8f, "squid" or "octopus" => 0.2f, "crab" => 0.97f, _ => 0.86f };
        var section = shape.Section(s);
        var radius = 0.028f * look.Eye * (look.Shape == "whale" ? 0.6f : 1f);
        var white = ModelParts.Lit(recipe.Name + "_eye", new Color(0.95f, 0.95f, 0.9f));
        var dark = ModelParts.Lit(recipe.Name + "_pupil", new Color(0.05f, 0.05f, 0.07f));
        foreach (var (side, name) in new[] { (1f, "EyeL"), (-1f, "EyeR") })
        {
            var up = look.Shape == "crab" ? section.HalfHeight * 1.3f : section.HalfHeight * 0.3f;
            var position = new Vector3(side * section.HalfWidth * 0.82f, section.CenterY + up, section.Z);
            var eye = ModelParts.Mesh(recipe, name, body, ModelParts.Sphere(name), white);
            eye.Transform.LocalPosition = position;
            eye.Transform.LocalScale = new Vector3(radius * 2f);
            var pupil = ModelParts.Mesh(recipe, "Pupil", eye, ModelParts.Sphere("Pupil"), dark);
            pupil.Transform.LocalPosition = new Vector3(side * 0.22f, 0f, 0.05f);
            pupil.Transform.LocalScale = new Vector3(0.7f);
        }
    }

    /// <summary>The body's sections from the tail's root (s = 0) to the snout (s = 1).</summary>
    private sealed class BodyShape(FishLook look)
    {
        public float Roundness => look.Shape switch { "crab" => 2.6f, "ray" => 2.4f, "round" => 2f, _ => 2.15f };

        public (float Z, float HalfHeight, float HalfWidth, float CenterY) Section(float s)
        {
            // A crab's shell is short and wide; everything else runs the whole body length.
            var z = look.Shape == "crab" ? -0.2f + s * 0.42f : Peduncle + s * (Nose - Peduncle);
            var p = Profile(s);
            var height = look.Height * 0.5f * p;
            var width = look.Width * 0.5f * p;
            // Most fish are a little deeper below the middle line than above it.
            var sag = -look.Height * 0.06f * MathF.Sin(MathF.PI * s);
            return (z, MathF.Max(height, 0.004f), MathF.Max(width, 0.004f), sag);
        }

        /// <summary>The sections of the rear half: past the joint they shrink a little, to stay inside the front.</summary>
        public (float Z, float HalfHeight, float HalfWidth, float CenterY) Overlapping(float s)
        {
            var section = Section(s);
            if (s <= Joint) return section;
            var shrink = 1f - 0.05f * Math.Clamp((s - Joint) / JointOverlap, 0f, 1f);
            return (section.Z, section.HalfHeight * shrink, section.HalfWidth * shrink, section.CenterY);
        }

        public float Top(float s)
        {
            var section = Section(s);
            return section.CenterY + section.HalfHeight;
        }

        private float Profile(float s)
        {
            var peduncle = look.Shape switch { "eel" => 0.35f, "squid" or "octopus" => 0.6f, "whale" => 0.12f, _ => 0.16f };
            if (s <= look.Peak)
            {
                var t = s / look.Peak;
                return peduncle + (1f - peduncle) * MathF.Pow(MathF.Sin(MathF.PI * 0.5f * t), 0.9f);
            }
            var u = (s - look.Peak) / (1f - look.Peak);
            return MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(u, look.Nose)), 0.5f);
        }
    }
}
