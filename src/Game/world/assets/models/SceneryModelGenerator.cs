/*
 * Turns a recipe into a root object with one child that carries a mesh and its materials. Build
 * picks a shape by the recipe's kind, SceneryShapes makes the mesh, and Part paints a material for
 * each colour and attaches the result. The two halves meet only by number: the SubMesh index a
 * shape sets while adding faces is the position of the colour in the list given to Part, so both
 * must change together. SceneryShapes draws its phases from the seed once, and the irregular
 * shapes read them from there, so a recipe with the same seed gives the same form.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>
/// One piece of a fishing spot's scenery, standing in the sea with its foot below the waterline: "island" (a
/// mound with a beach, grass and rock, optionally a crater or a flat icy top, stretched into a coast), "rocks"
/// (a cluster of boulders), "pier" (a plank deck on posts with lamp posts), "lighthouse", "house" and "tree"
/// (round, palm or pine). Materials carry their colour in a small painted texture and stay white, so the map
/// palette of the sky cycle can tint them. Parameters: "kind", "seed", sizes ("radius", "height", "length",
/// "stretch", "count") and colours ("sand", "grass", "rock", "snow", "wood", "wall", "roof", "stripe", "leaf").
/// </summary>
public sealed class SceneryModelGenerator : IModelGenerator
{
    /// <summary>
    /// The colour lists below follow the sub-mesh numbers of their shapes. For the pier, planks are
    /// sub-mesh 0 and take "wood", posts are 1 and take "post", lamps are 2 and take "lamp";
    /// swapping two entries would swap the colours on the model.
    /// </summary>
    public GameObject Build(ModelRecipe recipe)
    {
        var root = recipe.NewObject(recipe.Name);
        var shape = new SceneryShapes(recipe.Get("seed", 1));
        switch (recipe.Get("kind", "island"))
        {
            case "rocks":
                Part(recipe, root, "Rocks", shape.Rocks(recipe.Get("radius", 4f), recipe.Get("count", 5)),
                    ("rock", new Color(0.45f, 0.43f, 0.42f)));
                break;
            case "pier":
                Part(recipe, root, "Pier", shape.Pier(recipe.Get("length", 14f), recipe.Get("width", 2.4f)),
                    ("wood", new Color(0.5f, 0.36f, 0.24f)), ("post", new Color(0.32f, 0.24f, 0.18f)),
                    ("lamp", new Color(1f, 0.92f, 0.7f)));
                break;
            case "lighthouse":
                Part(recipe, root, "Lighthouse", shape.Lighthouse(recipe.Get("height", 14f), recipe.Get("radius", 1.6f)),
                    ("wall", new Color(0.95f, 0.94f, 0.9f)), ("stripe", new Color(0.8f, 0.18f, 0.16f)),
                    ("lamp", new Color(1f, 0.92f, 0.6f)), ("roof", new Color(0.2f, 0.22f, 0.25f)));
                break;
            case "house":
                Part(recipe, root, "House", shape.House(recipe.Get("length", 5f), recipe.Get("height", 3f)),
                    ("wall", new Color(0.92f, 0.86f, 0.74f)), ("roof", new Color(0.62f, 0.22f, 0.18f)),
                    ("lamp", new Color(0.95f, 0.85f, 0.55f)));
                break;
            case "tree":
                Part(recipe, root, "Tree", shape.Tree(recipe.Get("style", "round"), recipe.Get("height", 6f)),
                    ("wood", new Color(0.42f, 0.3f, 0.2f)), ("leaf", new Color(0.24f, 0.52f, 0.22f)));
                break;
            // An unknown kind also ends here and becomes an island instead of failing.
            default:
                // The default snow line of 2 means no snow: the wobble lifts the ground to at most
                // 1.25 times a positive height, which never passes twice the height.
                var island = new IslandShape(recipe.Get("radius", 20f), recipe.Get("height", 8f), recipe.Get("stretch", 1f),
                    recipe.Get("crater", 0f), recipe.Get("plateau", 1f), recipe.Get("snowLine", 2f));
                Part(recipe, root, "Island", shape.Island(island),
                    ("sand", new Color(0.86f, 0.78f, 0.58f)), ("grass", new Color(0.36f, 0.55f, 0.26f)),
                    ("rock", new Color(0.48f, 0.45f, 0.42f)), ("snow", new Color(0.94f, 0.96f, 0.98f)));
                break;
        }
        return root;
    }

    // A child with the mesh and one painted material per sub-mesh, each colour taken from the recipe by name.
    private static void Part(ModelRecipe recipe, GameObject root, string name, Mesh mesh, params (string Key, Color Fallback)[] colours)
    {
        // Index i here is sub-mesh i of the mesh, so the array keeps the order of the colours.
        var materials = new Material[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var color = recipe.Get(colours[i].Key, colours[i].Fallback);
            // The seed moves on by one for each colour, so the materials of one model do not all
            // use the same speckle seed.
            var texture = SceneryShapes.Painted($"{recipe.Name}_{colours[i].Key}", color, recipe.Get("seed", 1) + i);
            materials[i] = ModelParts.Lit($"{recipe.Name}_{colours[i].Key}", Color.White, texture);
        }
        // Replaces the plain name given by the shape, such as "Island", with one that includes the
        // recipe's name.
        mesh.Name = recipe.Name + "_" + name;
        ModelParts.Mesh(recipe, name, root, mesh, materials);
    }
}

/// <summary>The outline of an island: its size, height, stretch along x, crater and flattened top, snow line (share of the height).</summary>
internal readonly record struct IslandShape(float Radius, float Height, float Stretch, float Crater, float Plateau, float SnowLine);

/// <summary>The meshes of the scenery pieces, all with their own small seeded wobble.</summary>
internal sealed class SceneryShapes
{
    /// <summary>
    /// Eight angles between 0 and 2 pi that shift the sine waves of Wobble. Its octave picks three
    /// neighbours and wraps at eight, so octave 7 uses phases 7, 0 and 1; a negative octave would
    /// index outside the array.
    /// </summary>
    private readonly float[] _phases;

    public SceneryShapes(int seed)
    {
        var random = new Random(seed);
        _phases = new float[8];
        for (var i = 0; i < _phases.Length; i++) _phases[i] = (float)(random.NextDouble() * MathF.PI * 2);
    }

    // A smooth wobble round a circle, between -1 and 1.
    private float Wobble(float angle, int octave = 0) =>
        (MathF.Sin(angle * 3f + _phases[octave % 8]) * 0.5f + MathF.Sin(angle * 7f + _phases[(octave + 1) % 8]) * 0.3f
            + MathF.Sin(angle * 13f + _phases[(octave + 2) % 8]) * 0.2f);

    /// <summary>
    /// Lays 15 rings of 40 points from the centre to the shore, then joins neighbouring rings with
    /// quads and gives each quad a ground type by its height and slope. The heights are kept apart
    /// from the vertices because that choice needs all four corners.
    /// </summary>
    public Mesh Island(IslandShape s)
    {
        const int rings = 14;
        const int segments = 40;
        var b = new MeshBuilder();
        var grid = new int[rings + 1, segments];
        var heights = new float[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
            for (var k = 0; k < segments; k++)
            {
                var angle = k * MathF.PI * 2f / segments;
                var t = r / (float)rings;
                // Wobble uses whole multiples of the angle, so the outline, up to 22 percent in or
                // out, closes without a step after a full turn.
                var edge = 1f + 0.22f * Wobble(angle);
                var reach = s.Radius * t * edge;
                // Falls from 1 at the centre to 0 at the shore before the wobble. Halfway out, t =
                // 0.5 gives 0.75 to the power 1.4, about 0.67.
                var rise = MathF.Pow(Math.Clamp(1f - t * t, 0f, 1f), 1.4f) * (1f + 0.25f * Wobble(angle * 2f + t * 3f, 3));
                // The plateau cuts the top off at its share of the height. The last term sinks the
                // rim: at t = 1 the rise is 0 and y is -1.2, so the edge of the mesh lies below
                // the water level at 0.
                var y = s.Height * MathF.Min(rise, s.Plateau) - 1.2f * t * t;
                // The bowl is deepest at the centre, by height times crater, and fades fast: at a
                // quarter of the way out about 8 percent of the depth is left, at half almost
                // nothing.
                if (s.Crater > 0f) y -= s.Height * s.Crater * MathF.Exp(-t * t * 40f);
                heights[r, k] = y;
                var p = new Vector3(MathF.Cos(angle) * reach * s.Stretch, y, MathF.Sin(angle) * reach);
                // The texture is laid on from above by the stretched position, so it repeats every
                // 12.5 units however large or stretched the island is.
                grid[r, k] = b.Vertex(p, new Vector2(p.X, p.Z) * 0.08f);
            }
        for (var r = 0; r < rings; r++)
            for (var k = 0; k < segments; k++)
            {
                // The last segment joins back to the first column, which is why the grid holds no
                // doubled column.
                var k2 = (k + 1) % segments;
                var mean = (heights[r, k] + heights[r + 1, k] + heights[r, k2] + heights[r + 1, k2]) * 0.25f;
                // Steep means that the drop between two rings exceeds 1.3 times their even
                // spacing. With a radius of 20 that is about 1.86.
                var steep = MathF.Abs(heights[r, k] - heights[r + 1, k]) > s.Radius / rings * 1.3f;
                // The first match wins: sand below 0.5, then snow, then rock on steep or high
                // ground, then grass. Snow has to be tested before rock, or high ground would turn
                // to rock first. With height 8, flat ground becomes rock above 5.6.
                b.SubMesh = mean < 0.5f ? 0 : mean > s.Height * s.SnowLine ? 3 : steep || mean > s.Height * 0.7f ? 2 : 1;
                b.Quad(grid[r, k], grid[r + 1, k], grid[r + 1, k2], grid[r, k2], Vector3.UnitY);
            }
        return b.Build("Island");
    }

    /// <summary>
    /// Puts the first boulder in the middle and the others round it, each further out than the
    /// last. A count below 1 still gives one boulder.
    /// </summary>
    public Mesh Rocks(float radius, int count)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            // A step of 2.4 radians, about 137 degrees, keeps boulders that follow each other well
            // apart before the phase shifts them.
            var angle = i * 2.4f + _phases[i % 8];
            // Between 0.35 and 0.85 of the radius, so 1.4 to 3.4 for a radius of 4.
            var size = radius * (0.35f + 0.25f * (1f + MathF.Sin(_phases[(i + 3) % 8] + i)));
            // The distance grows with i: at radius 4 the second boulder is 2.48 away and the fifth
            // 3.92. From the sixth on, the centres lie outside the radius.
            var at = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius * (0.5f + 0.12f * i);
            // Raised by only a quarter of its size, so the larger part of its depth stays under
            // the water.
            Boulder(b, at + new Vector3(0f, size * 0.25f, 0f), size, i);
        }
        return b.Build("Rocks");
    }

    // A lumpy sphere, taller than wide, sunk into the water.
    private void Boulder(MeshBuilder b, Vector3 center, float size, int octave)
    {
        const int segments = 12;
        const int rings = 8;
        var index = new int[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
            for (var k = 0; k < segments; k++)
            {
                // Latitude runs from -90 degrees at ring 0 to 90 at the last, longitude once
                // round.
                var lat = MathF.PI * r / rings - MathF.PI / 2f;
                var lon = MathF.PI * 2f * k / segments;
                var bump = 1f + 0.22f * Wobble(lon + lat * 2f, octave);
                var dir = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat) * 1.3f, MathF.Cos(lat) * MathF.Sin(lon));
                index[r, k] = b.Vertex(center + dir * size * bump, new Vector2(lon, lat) * 0.3f);
            }
        for (var r = 0; r < rings; r++)
            for (var k = 0; k < segments; k++)
            {
                var k2 = (k + 1) % segments;
                // The direction is taken at the middle of the face, since the corners of a quad
                // each point a different way.
                var mid = (lat: MathF.PI * (r + 0.5f) / rings - MathF.PI / 2f, lon: MathF.PI * 2f * (k + 0.5f) / segments);
                var outward = new Vector3(MathF.Cos(mid.lat) * MathF.Cos(mid.lon), MathF.Sin(mid.lat), MathF.Cos(mid.lat) * MathF.Sin(mid.lon));
                b.Quad(index[r, k], index[r + 1, k], index[r + 1, k2], index[r, k2], outward);
            }
    }

    /// <summary>
    /// Runs from z = 0 along positive z with its deck just above y = 1.2. Length decides the number
    /// of planks, posts and lamps; width only moves them apart.
    /// </summary>
    public Mesh Pier(float length, float width)
    {
        var b = new MeshBuilder();
        b.SubMesh = 0;
        // Planks 0.44 deep at every 0.5 leave gaps of 0.06. A length that is no multiple of 0.5
        // still gets a whole last plank, which may reach past the end.
        for (var z = 0f; z < length; z += 0.5f)
            b.Box(new Vector3(0f, 1.2f, z + 0.25f), new Vector3(width, 0.12f, 0.44f));
        b.SubMesh = 1;
        // A pair of posts every 3 units, including one at the very end if the length divides
        // evenly. A length of 14 gives five pairs, the last at 12.
        for (var z = 0f; z <= length; z += 3f)
            foreach (var side in new[] { -1f, 1f })
                b.Tube(new Vector3(side * width * 0.45f, -2f, z), new Vector3(side * width * 0.45f, 1.4f, z), 0.14f, 0.12f, 8);
        var lamps = new List<float>();
        // Lamps stand on one side only, from z = 2 in steps of 6: at 2 and 8 for a length of 14,
        // and none for a length of 2 or less.
        for (var z = 2f; z < length; z += 6f) lamps.Add(z);
        foreach (var z in lamps)
        {
            // Has to be set again on each turn, because the lamp box below leaves it at 2.
            b.SubMesh = 1;
            b.Tube(new Vector3(width * 0.45f, 1.25f, z), new Vector3(width * 0.45f, 3.4f, z), 0.05f, 0.05f, 6);
            b.SubMesh = 2;
            b.Box(new Vector3(width * 0.45f, 3.55f, z), new Vector3(0.3f, 0.35f, 0.3f));
        }
        return b.Build("Pier");
    }

    /// <summary>
    /// Stacks a tapering tower, a gallery, a lamp room and a cone roof. The tower starts at y = -1,
    /// so its top is at height - 1 and the roof tip at height + 1.4.
    /// </summary>
    public Mesh Lighthouse(float height, float radius)
    {
        var b = new MeshBuilder();
        const int bands = 6;
        for (var i = 0; i < bands; i++)
        {
            // Switches between wall (0) and stripe (1).
            b.SubMesh = i % 2;
            var y0 = height * i / bands - 1f;
            var y1 = height * (i + 1) / bands - 1f;
            // Full radius at the foot, 0.65 of it at the top: 1.6 becomes 1.04. Both bands at a
            // joint ask for the same y, so their edges meet.
            float Radius(float y) => radius * (1f - 0.35f * (y + 1f) / height);
            // Only the two end bands are closed; the joints between bands are hidden inside the
            // tower.
            b.Tube(new Vector3(0f, y0, 0f), new Vector3(0f, y1, 0f), Radius(y0), Radius(y1), 16, caps: i == 0 || i == bands - 1);
        }
        var top = height - 1f;
        b.SubMesh = 3;
        b.Tube(new Vector3(0f, top, 0f), new Vector3(0f, top + 0.2f, 0f), radius * 0.95f, radius * 0.95f, 16);
        b.SubMesh = 2;
        b.Tube(new Vector3(0f, top + 0.2f, 0f), new Vector3(0f, top + 1.5f, 0f), radius * 0.5f, radius * 0.5f, 12);
        b.SubMesh = 3;
        b.Tube(new Vector3(0f, top + 1.5f, 0f), new Vector3(0f, top + 2.4f, 0f), radius * 0.62f, 0.02f, 12);
        return b.Build("Lighthouse");
    }

    /// <summary>
    /// A box from y = -1 up to the height, with a ridged roof along x, gables and two windows.
    /// </summary>
    public Mesh House(float length, float height)
    {
        var b = new MeshBuilder();
        var width = length * 0.7f;
        b.SubMesh = 0;
        b.Box(new Vector3(0f, height / 2f - 0.5f, 0f), new Vector3(length, height + 1f, width));
        b.SubMesh = 1;
        // The eaves sit a little below the top of the walls and the roof reaches past them by 0.25
        // and 0.3, so no gap shows between wall and roof.
        var eave = height - 0.1f;
        var ridge = height + width * 0.45f;
        var hx = length / 2f + 0.25f;
        var hz = width / 2f + 0.3f;
        foreach (var side in new[] { -1f, 1f })
        {
            var a = b.Vertex(new Vector3(-hx, eave, side * hz), new Vector2(0f, 0f));
            var c = b.Vertex(new Vector3(hx, eave, side * hz), new Vector2(1f, 0f));
            var d = b.Vertex(new Vector3(hx, ridge, 0f), new Vector2(1f, 1f));
            var e = b.Vertex(new Vector3(-hx, ridge, 0f), new Vector2(0f, 1f));
            b.Quad(a, c, d, e, new Vector3(0f, 1f, side));
            // The same four corners again, facing the other way, so the overhang is also visible
            // from below.
            b.Quad(a, c, d, e, new Vector3(0f, -1f, -side));
        }
        // Closes the triangle between the walls and the roof at both ends. The tip stays 0.1 under
        // the ridge so that it does not poke through.
        foreach (var end in new[] { -1f, 1f })
        {
            var a = b.Vertex(new Vector3(end * length / 2f, eave, -width / 2f), new Vector2(0f, 0f));
            var c = b.Vertex(new Vector3(end * length / 2f, eave, width / 2f), new Vector2(1f, 0f));
            var d = b.Vertex(new Vector3(end * length / 2f, ridge - 0.1f, 0f), new Vector2(0.5f, 1f));
            b.SubMesh = 0;
            b.Triangle(a, c, d, new Vector3(end, 0f, 0f));
        }
        // The windows lie on the negative z wall and stand out 0.05 from it; the 0.01 left inside
        // avoids a gap.
        b.SubMesh = 2;
        foreach (var x in new[] { -length * 0.25f, length * 0.25f })
            b.Box(new Vector3(x, height * 0.55f, -width / 2f - 0.02f), new Vector3(0.7f, 0.8f, 0.06f));
        return b.Build("House");
    }

    /// <summary>
    /// Makes a trunk and then the crown for its style. Sizes scale with the height, apart from the
    /// 0.5 of trunk below ground and the narrow cone tips.
    /// </summary>
    public Mesh Tree(string style, float height)
    {
        var b = new MeshBuilder();
        b.SubMesh = 0;
        // Only the palm leans, and the crown hangs on the shifted top: at height 6 that is 1.08
        // along x and 0.48 along z.
        var lean = style == "palm" ? new Vector3(0.18f, 0f, 0.08f) * height : Vector3.Zero;
        var top = new Vector3(0f, height, 0f) + lean;
        b.Tube(new Vector3(0f, -0.5f, 0f), top, height * 0.05f, height * 0.03f, 8);
        b.SubMesh = 1;
        switch (style)
        {
            case "palm":
                // Seven fronds, each a four-cornered leaf that rises a little to its middle and
                // then drops to the tip. At height 6 the tip is 2.7 out and 1.2 below the crown.
                for (var i = 0; i < 7; i++)
                {
                    var angle = i * MathF.PI * 2f / 7f + _phases[i % 8] * 0.2f;
                    var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                    var side = Vector3.Cross(dir, Vector3.UnitY);
                    var tip = top + dir * height * 0.45f + new Vector3(0f, -height * 0.2f, 0f);
                    var mid = top + dir * height * 0.22f + new Vector3(0f, height * 0.05f, 0f);
                    var a = b.Vertex(top, new Vector2(0f, 0f));
                    var c = b.Vertex(mid + side * height * 0.08f, new Vector2(0.5f, 0f));
                    var d = b.Vertex(tip, new Vector2(1f, 0.5f));
                    var e = b.Vertex(mid - side * height * 0.08f, new Vector2(0.5f, 1f));
                    b.Quad(a, c, d, e, Vector3.UnitY);
                    // A frond is a flat sheet, so it needs a second face to be seen from
                    // underneath.
                    b.Quad(a, c, d, e, -Vector3.UnitY);
                }
                break;
            case "pine":
                // Three cones that overlap and narrow upwards, starting at 0.35, 0.57 and 0.79 of
                // the height. Each is 0.35 of the height tall, so the last ends at 1.14 and covers
                // the trunk's top.
                for (var i = 0; i < 3; i++)
                {
                    var y = height * (0.35f + 0.22f * i);
                    b.Tube(new Vector3(0f, y, 0f), new Vector3(0f, y + height * 0.35f, 0f), height * (0.3f - 0.07f * i), 0.02f, 10);
                }
                break;
            // Any other style becomes a round tree: two boulders serve as leaves, with different
            // octaves so that their lumps differ.
            default:
                Boulder(b, top, height * 0.3f, 2);
                Boulder(b, top + new Vector3(height * 0.2f, -height * 0.12f, 0f), height * 0.22f, 4);
                break;
        }
        return b.Build("Tree");
    }

    /// <summary>A small texture of one colour with a soft speckle, so large faces do not look flat.</summary>
    public static Texture2D Painted(string name, Color color, int seed)
    {
        const int size = 16;
        var texture = new Texture2D(name, size, size) { WrapMode = TextureWrapMode.Repeat };
        // A fixed generator per seed, so the same seed paints the same speckle. Each pixel gets a
        // shade factor from 0.9 to just under 1.1.
        var random = new Random(seed * 7919 + 17);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, ModelParts.Shade(color, 0.9f + (float)random.NextDouble() * 0.2f));
        texture.Apply();
        return texture;
    }
}
