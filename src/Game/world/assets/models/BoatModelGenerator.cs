/*
 * Builds a boat as one root object with three child meshes: the hull, a depth-only lid over its
 * opening, and the fittings that set one style apart from another. Build reads the recipe and puts
 * the hull's lines into a HullShape, which the hull, inner skin, lid, rails and windscreen all
 * query, so they follow the same curves. Each part is gathered in a MeshBuilder whose SubMesh
 * setting stays in force until changed, and each index picks the material at that place in the
 * list given to ModelParts.Mesh. Helpers therefore set SubMesh before they draw, and code that
 * draws after them must set it again.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>
/// A boat the angler stands in, bow along +z, waterline at the root's height. The open deck around (0, 0, -2.2),
/// where the fishing camera stands, stays clear; cabins and motors sit behind it. Styles: row, motor, fishing,
/// sail, speed, yacht, cruiser. The hull carries a mesh collider for buoyancy and taps.
/// </summary>
public sealed class BoatModelGenerator : IModelGenerator
{
    public GameObject Build(ModelRecipe recipe)
    {
        var style = recipe.Get("style", "row");
        var length = recipe.Get("length", 3.4f);
        var width = recipe.Get("width", 1.3f);
        // The z of the transom, from which nearly all fittings are placed. With the defaults the
        // hull runs from z = -3 to -3 + 3.4 = 0.4, so the angler's spot at -2.2 is 0.8 ahead of
        // the stern.
        var stern = recipe.Get("stern", -3f);
        var freeboard = recipe.Get("freeboard", 0.45f);
        var draft = recipe.Get("draft", 0.3f);
        var hull = ModelParts.Lit(recipe.Name + "_hull", recipe.Get("hull", new Color(0.55f, 0.36f, 0.2f)));
        var stripe = ModelParts.Lit(recipe.Name + "_stripe", recipe.Get("stripe", new Color(0.85f, 0.85f, 0.8f)));
        var bottom = ModelParts.Lit(recipe.Name + "_bottom", recipe.Get("bottom", new Color(0.55f, 0.15f, 0.12f)));
        var deck = ModelParts.Lit(recipe.Name + "_deck", recipe.Get("deck", new Color(0.72f, 0.58f, 0.4f)));
        var cabin = ModelParts.Lit(recipe.Name + "_cabin", recipe.Get("cabin", new Color(0.95f, 0.95f, 0.93f)));
        var trim = ModelParts.Lit(recipe.Name + "_trim", recipe.Get("trim", new Color(0.75f, 0.76f, 0.8f)));
        var glass = ModelParts.Lit(recipe.Name + "_glass", new Color(0.16f, 0.24f, 0.32f));
        // The speedboat's windscreen is seen against the sky and the deck behind it: light smoked glass, not a dark
        // window.
        var screen = ModelParts.Lit(recipe.Name + "_screen", new Color(0.52f, 0.68f, 0.8f));

        var root = recipe.NewObject(recipe.Name);
        // The last argument picks the finer lines: a broader stern and a bow and cross-section
        // with other curves.
        var shape = new HullShape(length, width, stern, freeboard, draft, style is "speed" or "yacht" or "cruiser");
        var hullMesh = BuildHull(shape, recipe.Name);
        // The order of the materials is fixed by the SubMesh numbers in BuildHull and InnerSkin: 0
        // hull, 1 stripe, 2 bottom, 3 deck.
        ModelParts.Mesh(recipe, "Hull", root, hullMesh, hull, stripe, bottom, deck);
        // The collider takes the drawn mesh itself, deck and inner skin included, so a change to
        // the hull's geometry also changes how the boat floats and is tapped. The fittings and the
        // lid are separate meshes and add nothing to it.
        root.AddComponent<MeshCollider>().SharedMesh = hullMesh;
        ModelParts.Mesh(recipe, "WaterMask", root, WaterMask(shape, recipe.Name),
            new Material(Shader.Find("Depth/Mask")) { Name = recipe.Name + "_mask" });

        // Fittings of every style share one builder, with SubMesh 0 for cabin, 1 for trim, 2 for
        // glass and 3 for the speedboat's screen.
        var top = new MeshBuilder();
        var deckY = shape.DeckHeight;
        // Styles are matched by exact text. One that matches no case still gets its hull and lid,
        // but the builder stays empty.
        switch (style)
        {
            case "row":
                top.SubMesh = 0;
                // Two thwarts, under and just behind the angler: one further forward would fill the bottom of the
                // fishing camera's view once it leans in to reel.
                foreach (var z in new[] { stern + 0.6f, stern + 1.7f })
                    top.Box(new Vector3(0f, deckY + 0.2f, z), new Vector3(shape.HalfWidth(z) * 1.9f, 0.04f, 0.25f));
                top.SubMesh = 1;
                foreach (var side in new[] { -1f, 1f })
                {
                    // The oars pivot at the forward thwart's z, so moving that thwart means
                    // changing both numbers.
                    var z = stern + 1.7f;
                    var lock_ = new Vector3(side * shape.HalfWidth(z), shape.Sheer(z) + 0.05f, z);
                    // The shaft slopes outward, down and aft from the gunwale. With the default
                    // sizes the pivot is about 0.52 above the waterline and the shaft's end about
                    // 0.07.
                    top.Tube(lock_, lock_ + new Vector3(side * 1.3f, -0.45f, -0.6f), 0.025f, 0.025f, 6);
                    top.Box(lock_ + new Vector3(side * 1.35f, -0.47f, -0.62f), new Vector3(0.03f, 0.14f, 0.4f),
                        Quaternion.CreateFromYawPitchRoll(0f, 0.2f, side * 0.3f));
                }
                break;
            case "motor":
                Motor(top, stern, deckY);
                // Motor leaves SubMesh on trim, so the console has to switch back to the cabin
                // colour.
                top.SubMesh = 0;
                top.Box(new Vector3(0.3f, deckY + 0.45f, stern + 1.6f), new Vector3(0.5f, 0.9f, 0.5f));
                top.SubMesh = 2;
                top.Box(new Vector3(0.3f, deckY + 1.0f, stern + 1.75f), new Vector3(0.5f, 0.25f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f));
                break;
            case "fishing":
                Cabin(top, new Vector3(0f, deckY, stern + 0.9f), new Vector3(width * 0.8f, 1.7f, 1.5f));
                top.SubMesh = 1;
                top.Tube(new Vector3(0f, deckY + 1.7f, stern + 0.9f), new Vector3(0f, deckY + 3.2f, stern + 0.9f), 0.04f, 0.025f, 8);
                top.Tube(new Vector3(-0.6f, deckY + 2.8f, stern + 0.9f), new Vector3(0.6f, deckY + 2.8f, stern + 0.9f), 0.02f, 0.02f, 6);
                // The rail starts just ahead of the cabin, whose front is at stern + 0.9 + 0.75 =
                // stern + 1.65, and stops short of the bow, where the two sides run together.
                Rail(top, shape, stern + 1.8f, stern + length - 0.4f, deckY);
                break;
            case "sail":
                top.SubMesh = 1;
                // The mast stands 62% of the way from stern to bow; the boom, the furled sail and
                // the low cabin are placed from it and move with it.
                var mast = stern + length * 0.62f;
                top.Tube(new Vector3(0f, deckY, mast), new Vector3(0f, deckY + 6f, mast), 0.06f, 0.04f, 10);
                top.Tube(new Vector3(0f, deckY + 1.1f, mast), new Vector3(0f, deckY + 1.1f, stern + 0.6f), 0.04f, 0.04f, 8);
                top.SubMesh = 0;
                top.Tube(new Vector3(0f, deckY + 1.2f, mast - 0.2f), new Vector3(0f, deckY + 1.2f, stern + 1f), 0.12f, 0.08f, 10); // the furled sail
                Cabin(top, new Vector3(0f, deckY, mast - 1.2f), new Vector3(width * 0.6f, 0.5f, 1.2f));
                Rail(top, shape, stern + 0.3f, stern + length - 0.3f, deckY);
                break;
            case "speed":
                Motor(top, stern, deckY);
                // Unlike the other fittings, the windscreen has a fixed z rather than one measured
                // from the stern. It stays 1.1 ahead of the angler's spot whatever the hull's
                // length.
                Windscreen(top, shape, -1.1f, deckY);
                top.SubMesh = 0;
                foreach (var x in new[] { -0.35f, 0.35f })
                    top.Box(new Vector3(x, deckY + 0.25f, stern + 0.7f), new Vector3(0.5f, 0.5f, 0.5f));
                break;
            case "yacht":
                Cabin(top, new Vector3(0f, deckY, stern + 1.4f), new Vector3(width * 0.85f, 1.6f, 2.4f));
                top.SubMesh = 0;
                // The upper storey spans deckY + 1.6 to deckY + 2.2, so its foot starts at the top
                // of the cabin walls and is sunk into the 0.08 roof slab, leaving no gap.
                top.Box(new Vector3(0f, deckY + 1.9f, stern + 1.5f), new Vector3(width * 0.6f, 0.6f, 1.4f));
                top.SubMesh = 2;
                // The storey's front is at stern + 1.5 + 0.7 = stern + 2.2. The pane, 0.02 thick,
                // is centred 0.01 further on, so it lies wholly in front of the wall instead of
                // being buried in it.
                top.Box(new Vector3(0f, deckY + 2.0f, stern + 2.21f), new Vector3(width * 0.55f, 0.3f, 0.02f));
                Rail(top, shape, stern + 2.8f, stern + length - 0.5f, deckY);
                break;
            case "cruiser":
                Cabin(top, new Vector3(0f, deckY, stern + 1.6f), new Vector3(width * 0.9f, 1.8f, 3f));
                top.SubMesh = 0;
                top.Box(new Vector3(0f, deckY + 2.15f, stern + 1.4f), new Vector3(width * 0.8f, 0.7f, 2.2f));
                top.SubMesh = 2;
                // Same placing as the yacht's pane: the wall ends at stern + 1.4 + 1.1 = stern +
                // 2.5, and the glass is centred 0.01 ahead of it.
                top.Box(new Vector3(0f, deckY + 2.25f, stern + 2.51f), new Vector3(width * 0.7f, 0.35f, 0.02f));
                top.SubMesh = 1;
                top.Tube(new Vector3(0f, deckY + 2.5f, stern + 1.2f), new Vector3(0f, deckY + 3.6f, stern + 1.2f), 0.05f, 0.03f, 8);
                top.Box(new Vector3(0f, deckY + 3.5f, stern + 1.2f), new Vector3(0.9f, 0.05f, 0.1f));
                Rail(top, shape, stern + 3.2f, stern + length - 0.6f, deckY);
                break;
        }
        // The list must cover each SubMesh the style draws with. Only Windscreen uses index 3, and
        // only the speedboat calls it, so the other styles do without the fourth material.
        Material[] fittings = style == "speed" ? [cabin, trim, glass, screen] : [cabin, trim, glass];
        ModelParts.Mesh(recipe, "Fittings", root, top.Build(recipe.Name + "_fittings"), fittings);
        return root;
    }

    // An outboard motor on the transom: a rounded cowling with a light band and a domed top, the leg down into
    // the water with its cavitation plate and skeg, and a three-bladed propeller behind the hub.
    private static void Motor(MeshBuilder top, float stern, float deckY)
    {
        // The cowling's radius is 0.19, so an axis 0.2 behind the stern leaves it just clear of
        // the transom.
        var z = stern - 0.2f;
        top.SubMesh = 1;
        top.Tube(new Vector3(0f, deckY - 0.03f, z), new Vector3(0f, deckY + 0.38f, z), 0.19f, 0.17f, 12);
        top.Tube(new Vector3(0f, deckY + 0.38f, z), new Vector3(0f, deckY + 0.45f, z), 0.17f, 0.1f, 12);
        top.SubMesh = 0;
        // The band is slightly wider than the cowling, which has narrowed to about 0.178 at this
        // height; at an equal radius the two surfaces would coincide.
        top.Tube(new Vector3(0f, deckY + 0.22f, z), new Vector3(0f, deckY + 0.28f, z), 0.196f, 0.19f, 12, caps: false);
        top.SubMesh = 1;
        top.Tube(new Vector3(0f, deckY - 0.03f, z), new Vector3(0f, deckY - 0.82f, z + 0.02f), 0.07f, 0.05f, 8);
        top.Box(new Vector3(0f, deckY - 0.62f, z - 0.04f), new Vector3(0.24f, 0.02f, 0.32f));
        top.Box(new Vector3(0f, deckY - 0.9f, z + 0.02f), new Vector3(0.02f, 0.12f, 0.14f));
        var hub = new Vector3(0f, deckY - 0.8f, z - 0.2f);
        top.Tube(new Vector3(0f, deckY - 0.8f, z + 0.1f), hub, 0.05f, 0.03f, 8);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3f;
            // The same rotation both carries the blade's centre round the hub and turns the box,
            // so each blade points outward. The three stand 120 degrees apart and reach from 0.01
            // to 0.13 from the hub's axis.
            var blade = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
            top.Box(hub + Vector3.Transform(new Vector3(0f, 0.07f, 0f), blade), new Vector3(0.06f, 0.12f, 0.012f), blade);
        }
    }

    // A windscreen of three glass panes in a dark frame: one across the boat, one each side swept back along the
    // gunwale, all leaning aft.
    private static void Windscreen(MeshBuilder top, HullShape shape, float z, float deckY)
    {
        const float height = 0.36f, sweep = 0.9f, rail = 0.018f;
        // A negative turn about x tips the upper edge towards -z, which is aft.
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f);
        var span = shape.HalfWidth(z) * 0.85f;
        var middleHalf = span * 0.55f;
        var wing = span * 0.55f;
        var centre = new Vector3(0f, deckY + 0.3f, z);
        // Turned about the upright first and leant after, the panes share their upright edges.
        var up = Vector3.Transform(new Vector3(0f, height * 0.5f, 0f), lean);
        top.SubMesh = 3;
        top.Box(centre, new Vector3(middleHalf * 2f, height, 0.02f), lean);
        foreach (var side in new[] { -1f, 1f })
        {
            // Concatenate applies its first argument first. The turn about y leaves the upright
            // direction alone, so the vector up, made from the lean only, fits the wings' edges
            // too. Multiplying the angle by side sweeps both wings aft, by about 52 degrees; each
            // outer edge ends at (0.55 + 0.55 * cos 0.9) = 0.89 of span from the centre line.
            var turn = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * sweep), lean);
            var joint = centre + Vector3.Transform(new Vector3(side * middleHalf, 0f, 0f), lean);
            var along = Vector3.Transform(new Vector3(side * wing * 0.5f, 0f, 0f), turn);
            // Set again on each pass, because the frame of the side before left SubMesh on trim.
            top.SubMesh = 3;
            top.Box(joint + along, new Vector3(wing, height, 0.02f), turn);
            var outer = joint + along * 2f;
            top.SubMesh = 1;
            top.Tube(joint - up, joint + up, rail, rail, 5);
            top.Tube(outer - up, outer + up, rail, rail, 5);
            top.Tube(joint + up, outer + up, rail, rail, 5);
        }
        // The bar over the middle pane belongs to both sides, so it is drawn once after the loop,
        // still in trim.
        top.Tube(centre - Vector3.Transform(new Vector3(middleHalf, 0f, 0f), lean) + up,
            centre + Vector3.Transform(new Vector3(middleHalf, 0f, 0f), lean) + up, rail, rail, 5);
    }

    private static void Cabin(MeshBuilder top, Vector3 floor, Vector3 size)
    {
        // The floor argument is the centre of the cabin's base, not of its volume, hence the lift
        // by half the height. The roof overhangs the walls by 0.05 all round, and the windows fill
        // the band from 50% to 80% of the height. SubMesh is left on glass.
        top.SubMesh = 0;
        top.Box(floor + new Vector3(0f, size.Y * 0.5f, 0f), size);
        top.SubMesh = 1;
        top.Box(floor + new Vector3(0f, size.Y + 0.04f, 0f), new Vector3(size.X + 0.1f, 0.08f, size.Z + 0.1f));
        top.SubMesh = 2;
        // Windows on both sides and a wide one looking forward.
        foreach (var side in new[] { -1f, 1f })
            top.Box(floor + new Vector3(side * size.X * 0.5f, size.Y * 0.65f, 0f), new Vector3(0.02f, size.Y * 0.3f, size.Z * 0.7f));
        top.Box(floor + new Vector3(0f, size.Y * 0.65f, size.Z * 0.5f), new Vector3(size.X * 0.8f, size.Y * 0.3f, 0.02f));
    }

    private static void Rail(MeshBuilder top, HullShape shape, float from, float to, float deckY)
    {
        top.SubMesh = 1;
        const int posts = 6;
        foreach (var side in new[] { -1f, 1f })
        {
            // Cleared for each side, so the first post has no bar to join and none is drawn across
            // the boat from the other side's last post. Six intervals give seven posts a side.
            Vector3? last = null;
            for (var i = 0; i <= posts; i++)
            {
                var z = from + (to - from) * i / posts;
                // The feet follow the sheer and the narrowing hull, a little inside the gunwale,
                // so the rail rises and closes in towards the bow.
                var foot = new Vector3(side * shape.HalfWidth(z) * 0.92f, shape.Sheer(z), z);
                var head = foot + new Vector3(0f, 0.5f, 0f);
                top.Tube(foot, head, 0.015f, 0.015f, 5, caps: false);
                if (last is { } previous) top.Tube(previous, head, 0.018f, 0.018f, 5, caps: false);
                last = head;
            }
        }
    }

    private static Mesh BuildHull(HullShape shape, string name)
    {
        var mesh = new MeshBuilder();
        const int rows = 24;
        const int columns = 12; // per side, from the keel up to the gunwale
        // Vertex indices by row from stern to bow and by column across the hull: column 0 is the
        // gunwale at -x, 12 the keel, 24 the gunwale at +x. Neighbouring quads share these
        // vertices.
        var grid = new int[rows + 1, 2 * columns + 1];
        for (var r = 0; r <= rows; r++)
        {
            var z = shape.Stern + shape.Length * r / rows;
            for (var c = 0; c <= 2 * columns; c++)
            {
                var t = MathF.Abs(c - columns) / (float)columns; // 0 keel, 1 gunwale
                // The keel column counts as the +x side, which does no harm: at t = 0 the width is
                // zero on either side.
                var side = c < columns ? -1f : 1f;
                var p = shape.Point(z, t, side);
                grid[r, c] = mesh.Vertex(p, new Vector2((float)c / (2 * columns), (float)r / rows));
            }
        }
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < 2 * columns; c++)
        {
            // The mean t of the quad's two columns: for c = 0 it is (12 + 11) * 0.5 / 12 = 0.96,
            // just below the gunwale.
            var t = (MathF.Abs(c - columns) + MathF.Abs(c + 1 - columns)) * 0.5f / columns;
            var z = shape.Stern + shape.Length * (r + 0.5f) / rows;
            var y = shape.Point(z, t, 1f).Y;
            // Each quad gets one colour, judged at its centre. Bottom paint is tested first and so
            // wins over the stripe; it reaches just above the waterline at y = 0. Between 0.78 and
            // 0.9 fall the centres 0.79 and 0.875, so the stripe is two quads wide on each side.
            mesh.SubMesh = y < 0.02f ? 2 : t > 0.78f && t < 0.9f ? 1 : 0;
            var a = grid[r, c];
            var middle = shape.Point(z, t, c < columns ? -1f : 1f);
            // The last argument gives the direction the quad is to face: from a point on the
            // centre line at the same z out to the quad's middle, so sideways on the flanks and
            // down at the keel.
            mesh.Quad(a, grid[r, c + 1], grid[r + 1, c + 1], grid[r + 1, c], middle - new Vector3(0f, shape.DeckHeight * 0.3f, z));
        }

        InnerSkin(mesh, shape, rows, columns, grid);

        // The deck, just under the gunwale, and the flat stern.
        mesh.SubMesh = 3;
        // The deck's edge as one loop in (x, z): up the +x side from stern to bow, then back down
        // the -x side. The sides meet at the bow, where the width falls to zero.
        var outline = new List<Vector2>();
        for (var r = 0; r <= rows; r++)
        {
            var z = shape.Stern + shape.Length * r / rows;
            outline.Add(new Vector2(shape.HalfWidth(z) * 0.97f, z));
        }
        for (var r = rows; r >= 0; r--)
        {
            var z = shape.Stern + shape.Length * r / rows;
            outline.Add(new Vector2(-shape.HalfWidth(z) * 0.97f, z));
        }
        mesh.Flat(outline, new Vector3(0f, shape.DeckHeight, 0f), Vector3.UnitX, Vector3.UnitZ, new Vector2(0.5f, 0.5f), 0.2f,
            hub: new Vector2(0f, shape.Stern + shape.Length * 0.4f));
        mesh.SubMesh = 0;
        // These points use the same t steps as the skin's first row, so the transom's edge meets
        // the skin without gaps. The loop runs from one gunwale down to the keel and up to the
        // other, and closes straight across the top.
        var transom = new List<Vector2>();
        for (var c = 0; c <= 2 * columns; c++)
        {
            var t = MathF.Abs(c - columns) / (float)columns;
            var p = shape.Point(shape.Stern, t, c < columns ? -1f : 1f);
            transom.Add(new Vector2(p.X, p.Y));
        }
        mesh.Flat(transom, new Vector3(0f, 0f, shape.Stern), Vector3.UnitX, Vector3.UnitY, new Vector2(0.5f, 0.5f), 0.2f,
            hub: new Vector2(0f, shape.DeckHeight * 0.5f));
        return mesh.Build(name + "_hull");
    }

    /// <summary>Planking thickness of the hull's sides, seen along the gunwale.</summary>
    private const float SideThickness = 0.035f;

    /// <summary>
    /// The inside of the hull's sides above the deck, a plank's thickness in from the outer skin, and the wooden
    /// cap along the gunwale joining the two. The outer skin faces out only, so without them the open hull would
    /// show the sky through its own sides when seen from the deck.
    /// </summary>
    private static void InnerSkin(MeshBuilder mesh, HullShape shape, int rows, int columns, int[,] outer)
    {
        // The cut-off lies 0.05 below the deck, so the inner skin carries on past the deck's
        // surface and does not stop short of it.
        var deck = shape.DeckHeight - 0.05f;
        var inner = new int[rows + 1, 2 * columns + 1];
        var innerAt = new Vector3[rows + 1, 2 * columns + 1];
        for (var r = 0; r <= rows; r++)
        {
            var z = shape.Stern + shape.Length * r / rows;
            for (var c = 0; c <= 2 * columns; c++)
            {
                var t = MathF.Abs(c - columns) / (float)columns;
                var p = shape.Point(z, t, c < columns ? -1f : 1f);
                // Moves the point towards the centre line by the plank's thickness but never
                // across it: x = -0.65 becomes -0.615, while x = 0.02 near the keel or bow becomes
                // 0. Without the clamp the two inner sides would cross there.
                var p2 = new Vector3(MathF.Sign(p.X) * MathF.Max(0f, MathF.Abs(p.X) - SideThickness), p.Y, z);
                innerAt[r, c] = p2;
                inner[r, c] = mesh.Vertex(p2, new Vector2((float)c / (2 * columns), (float)r / rows));
            }
        }
        mesh.SubMesh = 0;
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < 2 * columns; c++)
        {
            // A quad is dropped only when all four corners are below the cut-off; one that
            // straddles it is kept whole.
            if (MathF.Max(innerAt[r, c].Y, innerAt[r, c + 1].Y) < deck && MathF.Max(innerAt[r + 1, c].Y, innerAt[r + 1, c + 1].Y) < deck)
                continue;
            var middle = (innerAt[r, c] + innerAt[r + 1, c + 1]) * 0.5f;
            // Faces the centre line, the reverse of the outer skin. With the deck at 0.315, a quad
            // centred at x = 0.6, y = 0.4 gets (-0.6, -0.085, 0).
            var inward = new Vector3(-middle.X, shape.DeckHeight - middle.Y, 0f);
            mesh.Quad(inner[r, c], inner[r, c + 1], inner[r + 1, c + 1], inner[r + 1, c], inward);
        }

        // The cap: its own vertices so that it keeps a flat, upward normal.
        mesh.SubMesh = 3;
        // The first and last columns are the two gunwales, where t is 1.
        foreach (var c in new[] { 0, 2 * columns })
            for (var r = 0; r < rows; r++)
            {
                var a = mesh.Vertex(mesh.Position(outer[r, c]), Vector2.Zero, Vector3.UnitY);
                var b = mesh.Vertex(mesh.Position(outer[r + 1, c]), Vector2.Zero, Vector3.UnitY);
                var d = mesh.Vertex(innerAt[r, c], Vector2.Zero, Vector3.UnitY);
                var e = mesh.Vertex(innerAt[r + 1, c], Vector2.Zero, Vector3.UnitY);
                // The corners go round the strip: outer edge forward, across, inner edge back.
                // That order turns opposite ways on the two sides of the boat, so the direction
                // argument is what names the upper face for both.
                mesh.Quad(a, b, e, d, Vector3.UnitY);
            }
    }

    // A depth-only lid over the open hull just under the gunwale: the waves that reach above the deck are not
    // drawn inside the boat.
    private static Mesh WaterMask(HullShape shape, string name)
    {
        const int rows = 24;
        var mesh = new MeshBuilder();
        // A placeholder for the first row, which has no row behind it; the r > 0 test keeps these
        // indices from reaching a quad.
        var previous = (-1, -1);
        for (var r = 0; r <= rows; r++)
        {
            var z = shape.Stern + shape.Length * r / rows;
            // The lid follows the sheer and must stay above the deck to hide water lying over it.
            // With the default freeboard it is at 0.42 at the stern, against a deck at 0.315.
            var y = shape.Sheer(z) - 0.03f;
            var half = shape.HalfWidth(z) * 0.97f;
            var left = mesh.Vertex(new Vector3(-half, y, z), Vector2.Zero, Vector3.UnitY);
            var right = mesh.Vertex(new Vector3(half, y, z), Vector2.Zero, Vector3.UnitY);
            if (r > 0) mesh.Quad(previous.Item1, previous.Item2, right, left, Vector3.UnitY);
            previous = (left, right);
        }
        return mesh.Build(name + "_mask");
    }

    /// <summary>The hull's lines: width, sheer and keel along the boat.</summary>
    private sealed class HullShape(float length, float width, float stern, float freeboard, float draft, bool fine)
    {
        public float Length => length;
        public float Stern => stern;
        public float DeckHeight => freeboard * 0.7f;

        /// <summary>0 at the stern to 1 at the bow.</summary>
        private float Along(float z) => Math.Clamp((z - stern) / length, 0f, 1f);

        /// <summary>
        /// Two factors shape the plan, and at most one differs from 1 at any point: the stern
        /// widens until 45% of the length, the bow narrows after 55%. With a width of 1.3 and the
        /// fuller lines, the half width is 0.4875 at the stern, 0.65 amidships, about 0.43 at 77.5%
        /// and zero at the bow. A z beyond either end gets that end's value, because Along clamps.
        /// </summary>
        public float HalfWidth(float z)
        {
            var a = Along(z);
            var stern_ = fine ? 0.85f : 0.75f;
            var widest = a < 0.45f ? stern_ + (1f - stern_) * MathF.Sin(MathF.PI * 0.5f * a / 0.45f) : 1f;
            var bow = a > 0.55f ? MathF.Pow(MathF.Max(0f, 1f - (a - 0.55f) / 0.45f), fine ? 0.75f : 0.6f) : 1f;
            return width * 0.5f * widest * bow;
        }

        /// <summary>
        /// The cube keeps the gunwale nearly level for most of the length and lifts it by 35% at
        /// the bow: a freeboard of 0.45 gives 0.47 amidships and 0.61 at the bow.
        /// </summary>
        public float Sheer(float z)
        {
            var a = Along(z);
            return freeboard + 0.35f * freeboard * a * a * a;
        }

        /// <summary>
        /// The keel lies at -draft for three quarters of the length, then climbs in a straight line
        /// to the waterline at the bow. The last 5% adds a steeper rise of up to 0.3 of the
        /// freeboard. With the defaults it is at -0.3 up to 75%, -0.06 at 95% and 0.135 at the bow.
        /// </summary>
        private float Keel(float z)
        {
            var a = Along(z);
            // The bow rises from the water to its stem.
            return -draft * (a > 0.75f ? MathF.Max(0f, 1f - (a - 0.75f) / 0.25f) : 1f) + (a > 0.95f ? 0.3f * freeboard * (a - 0.95f) / 0.05f : 0f);
        }

        /// <summary>A point of the hull's skin: t from the keel (0) to the gunwale (1), on one side.</summary>
        public Vector3 Point(float z, float t, float side)
        {
            var keel = Keel(z);
            // Height grows evenly with t, from the keel to the sheer at this z.
            var y = keel + (Sheer(z) - keel) * t;
            // An exponent below 1 makes the section swell out quickly from the keel and then rise
            // steeply: halfway up, the hull already has 78% of its half width, or 73% with the
            // finer lines. t must not be negative, or the power is not a number.
            var x = side * HalfWidth(z) * MathF.Pow(t, fine ? 0.45f : 0.35f);
            return new Vector3(x, y, z);
        }
    }
}
