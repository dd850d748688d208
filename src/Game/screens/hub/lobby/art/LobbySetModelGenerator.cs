/*
 * Builds the lobby's 3D set in code: Build makes a root object, then each helper hangs its objects
 * under it. A helper collects boxes and tubes in a MeshBuilder, where SubMesh picks which of the
 * listed materials the following shapes use, and gear that can be tapped also gets a separate
 * collider object. The public position fields are shared: Scenery places pegs and the lure's stand
 * from them, and the gear helpers place the gear, so changing a field moves both. Bench and board
 * heights are plain numbers that must be kept in step with those fields by hand.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.World.Assets.Models;

namespace Game.Screens.Hub.Lobby.Art;

/// <summary>
/// The lobby's 3D set: the end of a wooden jetty over the evening sea, a gear board with a bench in front of it,
/// and on them the player's gear. The gear keeps the names the lobby looks for:
/// <code>
/// LobbySet
///   Jetty, Water, Islands, Board, Bench ...   scenery
///   _D00A                                     the rod on its pegs (skinned mesh: the rod's texture)
///   R00A / _R00A, Real                         the spinning reel on the bench, its painted part, its tap box
///   R00B / _R00B, Real                         the bait reel on the rod, its painted part, its tap box
///   _L00A                                      the lure on its stand (mesh: the lure's texture)
///   Spool                                      the line's spool on its peg
///   Rod, Lure, Line                            tap boxes
/// </code>
/// </summary>
public sealed class LobbySetModelGenerator : IModelGenerator
{
    // Where the gear lies: chosen so that each sits under or over its information popup on a 16:9 screen.
    public static readonly Vector3 RodAt = new(-0.2f, 0.86f, -0.075f);
    /// <summary>
    /// The reel's body reaches 0.105 below its origin, so y 0.47 puts its underside at 0.365, the
    /// top of the bench.
    /// </summary>
    public static readonly Vector3 ReelAAt = new(-0.37f, 0.47f, -0.22f);
    /// <summary>
    /// Has the same z as RodAt, so the reel stays in line with the rod; move the two together.
    /// </summary>
    public static readonly Vector3 ReelBAt = new(-0.46f, 0.9f, -0.075f);
    public static readonly Vector3 LureAt = new(0.16f, 0.44f, -0.23f);
    public static readonly Vector3 LineAt = new(0.41f, 0.715f, -0.12f);

    /// <summary>
    /// The helpers share only the root and the position fields, and none reads an object made by
    /// another.
    /// </summary>
    public GameObject Build(ModelRecipe recipe)
    {
        var root = recipe.NewObject(recipe.Name);
        Scenery(recipe, root);
        Rod(recipe, root);
        SpinningReel(recipe, root);
        BaitReel(recipe, root);
        Lure(recipe, root);
        Line(recipe, root);
        return root;
    }

    private static void Scenery(ModelRecipe recipe, GameObject root)
    {
        var plank = ModelParts.Lit("lobby_plank", new Color(0.62f, 0.45f, 0.3f));
        var darkWood = ModelParts.Lit("lobby_darkwood", new Color(0.38f, 0.26f, 0.17f));
        var board = ModelParts.Lit("lobby_board", new Color(0.74f, 0.58f, 0.4f));
        var rope = ModelParts.Lit("lobby_rope", new Color(0.86f, 0.78f, 0.6f));
        var brass = ModelParts.Lit("lobby_brass", new Color(0.86f, 0.68f, 0.28f));

        // Fourteen planks 0.38 deep at a pitch of 0.42 leave gaps of 0.04. Their tops lie at y 0,
        // the floor level that the furniture's posts and legs stand on.
        var deck = new MeshBuilder();
        for (var i = 0; i < 14; i++)
            deck.Box(new Vector3(0f, -0.03f, -2.6f + i * 0.42f), new Vector3(3.4f, 0.06f, 0.38f));
        // Shapes added from here on take the second material passed to Mesh, darkWood; the planks
        // before it keep the first.
        deck.SubMesh = 1;
        // The deck's edges are at x 1.7 either side, so the posts straddle them, and they run from
        // 1 below the water at y -0.6 up to 0.9.
        foreach (var x in new[] { -1.75f, 1.75f })
            for (var i = 0; i < 4; i++)
                deck.Tube(new Vector3(x, -1.6f, -2.4f + i * 1.8f), new Vector3(x, 0.9f, -2.4f + i * 1.8f), 0.11f, 0.1f, 10);
        ModelParts.Mesh(recipe, "Jetty", root, deck.Build("lobby_jetty"), plank, darkWood);

        var ropes = new MeshBuilder();
        foreach (var x in new[] { -1.75f, 1.75f })
            for (var i = 0; i < 3; i++)
                ropes.Tube(new Vector3(x, 0.7f, -2.4f + i * 1.8f), new Vector3(x, 0.62f, -1.5f + i * 1.8f), 0.02f, 0.02f, 6, caps: false);
        ModelParts.Mesh(recipe, "Ropes", root, ropes.Build("lobby_ropes"), rope);

        var water = recipe.NewObject("Water", root);
        water.Transform.LocalPosition = new Vector3(0f, -0.6f, 60f);
        water.Transform.LocalScale = new Vector3(40f, 1f, 16f);
        water.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.ByName("Plane");
        water.AddComponent<MeshRenderer>().SharedMaterial = ModelParts.Lit("lobby_sea", new Color(0.18f, 0.42f, 0.58f));

        // The second box overlaps the first and rises to y 3.0 against 1.2, giving the left island
        // a higher step.
        var islands = new MeshBuilder();
        islands.Box(new Vector3(-34f, -0.4f, 110f), new Vector3(30f, 3.2f, 6f));
        islands.Box(new Vector3(-22f, 1.2f, 112f), new Vector3(12f, 3.6f, 6f));
        islands.Box(new Vector3(40f, -0.2f, 120f), new Vector3(26f, 2.6f, 6f));
        ModelParts.Mesh(recipe, "Islands", root, islands.Build("lobby_islands"),
            ModelParts.Lit("lobby_islands", new Color(0.42f, 0.5f, 0.5f)));

        // The gear board behind the bench, and the bench the spinning reel and the lure rest on.
        var furniture = new MeshBuilder();
        // Boards 0.148 high at a pitch of 0.16 leave slits of 0.012; the lowest starts at y 0.366,
        // just above the bench top.
        for (var i = 0; i < 5; i++)
            furniture.Box(new Vector3(0f, 0.44f + i * 0.16f, 0.1f), new Vector3(1.9f, 0.148f, 0.04f));
        // Slats centred at 0.34 and 0.05 thick put the bench top at y 0.365, the height the lure's
        // stand starts from and the spinning reel rests on.
        for (var i = 0; i < 4; i++)
            furniture.Box(new Vector3(0f, 0.34f, -0.42f + i * 0.16f), new Vector3(1.9f, 0.05f, 0.15f));
        furniture.SubMesh = 1;
        // This dark sheet touches the back of the boards at z 0.12, so the slits between them show
        // wood and not the sea.
        furniture.Box(new Vector3(0f, 0.76f, 0.13f), new Vector3(1.9f, 0.8f, 0.02f));
        furniture.Box(new Vector3(0f, 1.17f, 0.1f), new Vector3(1.98f, 0.05f, 0.08f));
        foreach (var x in new[] { -0.96f, 0.96f })
        {
            // Posts run from the floor to y 1.2; the legs below end at 0.32, slightly inside the
            // slats, whose underside is at 0.315.
            furniture.Box(new Vector3(x, 0.6f, 0.1f), new Vector3(0.06f, 1.2f, 0.08f));
            furniture.Box(new Vector3(x, 0.16f, -0.44f), new Vector3(0.06f, 0.32f, 0.06f));
        }
        ModelParts.Mesh(recipe, "Board", root, furniture.Build("lobby_board"), board, darkWood);

        // The pegs start at the board's front face, z 0.08, pass 0.04 under the rod's centre line
        // and end 0.02 beyond it.
        var pegs = new MeshBuilder();
        foreach (var x in new[] { -0.62f, 0.22f })
            pegs.Tube(new Vector3(x, RodAt.Y - 0.04f, 0.08f), new Vector3(x, RodAt.Y - 0.04f, RodAt.Z - 0.02f), 0.012f, 0.012f, 6);
        // Ends at the spool's centre, so the tip stays hidden inside it.
        pegs.Tube(new Vector3(LineAt.X, LineAt.Y, 0.08f), new Vector3(LineAt.X, LineAt.Y, LineAt.Z), 0.01f, 0.01f, 6);
        // The stand's stem stops 0.02 below the lure's centre, so it follows LureAt in height too;
        // the next tube is its flat foot.
        pegs.Tube(new Vector3(LureAt.X, 0.365f, LureAt.Z), new Vector3(LureAt.X, LureAt.Y - 0.02f, LureAt.Z), 0.006f, 0.006f, 6);
        pegs.Tube(new Vector3(LureAt.X, 0.365f, LureAt.Z), new Vector3(LureAt.X, 0.375f, LureAt.Z), 0.04f, 0.04f, 12);
        ModelParts.Mesh(recipe, "Pegs", root, pegs.Build("lobby_pegs"), brass);

        // A lamp on the right post, lit warm.
        var lamp = new MeshBuilder();
        lamp.Tube(new Vector3(1.2f, 0f, 0.2f), new Vector3(1.2f, 1.6f, 0.2f), 0.035f, 0.03f, 8);
        lamp.SubMesh = 1;
        lamp.Box(new Vector3(1.2f, 1.68f, 0.2f), new Vector3(0.16f, 0.2f, 0.16f));
        ModelParts.Mesh(recipe, "Lamp", root, lamp.Build("lobby_lamp"), darkWood,
            ModelParts.Lit("lobby_lamp_glass", new Color(1f, 0.86f, 0.52f)));
    }

    // The rod lies along x, its grip to the left.
    private static void Rod(ModelRecipe recipe, GameObject root)
    {
        // The rod is 1.12 long and centred on RodAt, so with x -0.2 it runs from -0.76 to 0.36.
        var left = RodAt - new Vector3(0.56f, 0f, 0f);
        var mesh = new MeshBuilder();
        // The shaft starts where the 0.22 long grip ends and thins from 0.014 to 0.004 towards the
        // tip.
        mesh.Tube(left + new Vector3(0.22f, 0f, 0f), RodAt + new Vector3(0.56f, 0f, 0f), 0.014f, 0.004f, 10);
        mesh.Tube(left, left + new Vector3(0.22f, 0f, 0f), 0.026f, 0.022f, 12);
        // Four small guides hang under the shaft, 0.2 apart: i = 1 gives x -0.34 and i = 4 gives
        // 0.26, short of the tip at 0.36.
        for (var i = 1; i <= 4; i++)
        {
            var at = left + new Vector3(0.22f + i * 0.2f, -0.02f, 0f);
            mesh.Tube(at + new Vector3(0f, 0.016f, 0f), at, 0.005f, 0.009f, 6);
        }
        // The position is already in the vertices, so _D00A keeps its default placement and the
        // tap box is placed at RodAt separately. Moving _D00A would leave the box behind.
        AddSkinned(recipe, root, "_D00A", mesh.Build("lobby_rod"), "lobby_rod_paint");
        AddTapBox(recipe, root, "Rod", RodAt, new Vector3(1.14f, 0.09f, 0.09f));
    }

    private static void SpinningReel(ModelRecipe recipe, GameObject root)
    {
        // Unlike the rod, the reel is modelled around its own origin and placed through this
        // parent, so mesh and tap box move together.
        var model = recipe.NewObject("R00A", root);
        model.Transform.LocalPosition = ReelAAt;
        var mesh = new MeshBuilder();
        mesh.Tube(new Vector3(0f, -0.05f, -0.06f), new Vector3(0f, -0.05f, 0.07f), 0.055f, 0.055f, 18);
        mesh.Tube(new Vector3(0f, -0.05f, 0.07f), new Vector3(0f, -0.05f, 0.11f), 0.05f, 0.04f, 18);
        mesh.Tube(new Vector3(0f, -0.05f, -0.06f), new Vector3(0f, 0.08f, -0.02f), 0.012f, 0.012f, 8);
        mesh.Box(new Vector3(0f, 0.09f, -0.02f), new Vector3(0.03f, 0.02f, 0.16f));
        mesh.Tube(new Vector3(0.055f, -0.05f, -0.01f), new Vector3(0.1f, -0.05f, -0.01f), 0.008f, 0.008f, 6);
        mesh.Tube(new Vector3(0.1f, -0.05f, -0.01f), new Vector3(0.1f, -0.1f, -0.01f), 0.007f, 0.007f, 6);
        mesh.Box(new Vector3(0.11f, -0.105f, -0.01f), new Vector3(0.03f, 0.018f, 0.018f));
        var part = AddSkinned(recipe, model, "_R00A", mesh.Build("lobby_reel_a"), "lobby_reel_a_paint");
        // Only the painted part is turned, by about 34 degrees; the tap box under the same parent
        // stays square to the axes.
        part.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.6f, 0f, 0f);
        // Both reels name their box "Real", so it has to be looked up under its own reel and not
        // by name in the whole scene.
        AddTapBox(recipe, model, "Real", Vector3.Zero, new Vector3(0.26f, 0.24f, 0.26f));
    }

    // A low-profile reel that sits on top of the rod over the grip.
    private static void BaitReel(ModelRecipe recipe, GameObject root)
    {
        var model = recipe.NewObject("R00B", root);
        model.Transform.LocalPosition = ReelBAt;
        var mesh = new MeshBuilder();
        mesh.Tube(new Vector3(0f, 0.05f, -0.045f), new Vector3(0f, 0.05f, 0.045f), 0.05f, 0.05f, 18);
        mesh.Box(new Vector3(0f, 0.012f, 0f), new Vector3(0.1f, 0.02f, 0.06f));
        mesh.Tube(new Vector3(0f, 0.05f, -0.045f), new Vector3(0f, 0.05f, -0.08f), 0.012f, 0.012f, 8);
        mesh.Box(new Vector3(0f, 0.05f, -0.085f), new Vector3(0.09f, 0.014f, 0.012f));
        var part = AddSkinned(recipe, model, "_R00B", mesh.Build("lobby_reel_b"), "lobby_reel_b_paint");
        // A quarter turn lays the drum, built along z, along the rod's x axis.
        part.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        // Raised by 0.04 because the drum spans y 0 to 0.1 above the reel's origin.
        AddTapBox(recipe, model, "Real", new Vector3(0f, 0.04f, 0f), new Vector3(0.16f, 0.13f, 0.14f));
    }

    private static void Lure(ModelRecipe recipe, GameObject root)
    {
        var shell = new MeshBuilder();
        shell.Lathe(s =>
        {
            // Shapes the body over s from 0 to 1: p is about 0.38 at the start, 1 near s = 0.47
            // and about 0.14 at the end, so one end is blunt and the other narrow. The clamp keeps
            // the sine from going negative, where the fractional power would give NaN.
            var p = MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(0.08f + 0.9f * s, 0f, 1f)), 0.7f);
            return (-0.09f + s * 0.18f, 0.03f * p, 0.02f * p, 0f);
        }, 0f, 1f, 12, 14);
        var lure = recipe.NewObject("_L00A", root);
        lure.Transform.LocalPosition = LureAt;
        // The quarter turn swings the lure's length across the view, matching its tap box, which
        // is longest in x.
        lure.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0.25f);
        lure.AddComponent<MeshFilter>().SharedMesh = shell.Build("lobby_lure");
        lure.AddComponent<MeshRenderer>().SharedMaterial = ModelParts.Lit("lobby_lure_paint", Color.White);
        AddTapBox(recipe, root, "Lure", LureAt, new Vector3(0.24f, 0.12f, 0.12f));
    }

    private static void Line(ModelRecipe recipe, GameObject root)
    {
        var mesh = new MeshBuilder();
        // Half the width of the wound line; the rims continue from there to 1.3 times it, making
        // the spool 0.091 deep in all.
        var axis = new Vector3(0f, 0f, 0.035f);
        mesh.Tube(LineAt - axis, LineAt + axis, 0.07f, 0.07f, 20);
        // The rims get their own material, so the line's colour can change without them.
        mesh.SubMesh = 1;
        mesh.Tube(LineAt - axis * 1.3f, LineAt - axis, 0.085f, 0.085f, 20);
        mesh.Tube(LineAt + axis, LineAt + axis * 1.3f, 0.085f, 0.085f, 20);
        ModelParts.Mesh(recipe, "Spool", root, mesh.Build("lobby_spool"),
            ModelParts.Lit("lobby_line", new Color(0.35f, 0.75f, 0.9f)), ModelParts.Lit("lobby_spool_rim", new Color(0.2f, 0.2f, 0.24f)));
        AddTapBox(recipe, root, "Line", LineAt, new Vector3(0.2f, 0.2f, 0.12f));
    }

    /// <summary>
    /// The white material leaves the colouring to a texture set later. No bones are assigned here,
    /// so the mesh is moved by its object alone.
    /// </summary>
    private static GameObject AddSkinned(ModelRecipe recipe, GameObject parent, string name, Mesh mesh, string materialName)
    {
        var part = recipe.NewObject(name, parent);
        var renderer = part.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = ModelParts.Lit(materialName, Color.White);
        return part;
    }

    /// <summary>
    /// The box is an object of its own with no renderer, so its size can exceed the thin gear it
    /// stands for; the position is relative to the given parent.
    /// </summary>
    private static void AddTapBox(ModelRecipe recipe, GameObject parent, string name, Vector3 at, Vector3 size)
    {
        var box = recipe.NewObject(name, parent);
        box.Transform.LocalPosition = at;
        box.AddComponent<BoxCollider>().Size = size;
    }
}
