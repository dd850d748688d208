using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.World.Assets.Models;

namespace Game.Tests.World.Assets;

/// <summary>The generated models: one for every model name of the fish table, the rods, the lure and the boats.</summary>
public sealed class ModelAssetsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static IEnumerable<string> FishModelNames()
    {
        var table = Resources.Load<TextAsset>("TextData/FishTemplate")!.Text;
        return table.Split('\n').Skip(1).Where(l => l.Trim().Length > 0).Select(l => l.Split('\t')[20].Trim()).Distinct();
    }

    [Fact]
    public void Every_fish_of_the_table_has_a_model_whose_parts_the_fish_clips_move()
    {
        var clips = new[] { "f_idle", "f_jump", "f_struggle", "f_swim", "f_fightingjump", "f_landingjump", "f_whale_swim", "f_whale_jump", "f_aqua_touch" }
            .Select(n => Resources.Load<AnimationClip>("FishAni/" + n)!).ToArray();
        var textures = new HashSet<string>();
        foreach (var name in FishModelNames())
        {
            var model = Resources.Load<GameObject>("Fish/" + name);
            Assert.True(model is not null, $"no model Fish/{name}");
            Assert.True(model.IsTemplate);
            Assert.NotNull(model.GetComponent<Animation>());
            Assert.NotNull(model.Transform.FindInSubtree("Fish_mouth", includeInactive: true));
            var meshChild = model.Transform.Find("Body/" + name);
            Assert.True(meshChild?.GameObject.GetComponent<SkinnedMeshRenderer>()?.SharedMesh is { VertexCount: > 100 }, $"{name} has no body mesh child");
            foreach (var clip in clips)
                foreach (var curve in clip.Curves)
                    Assert.True(model.Transform.Find(curve.Path) is not null, $"{name} lacks '{curve.Path}' for {clip.Name}");

            var texture = Resources.Load<Texture2D>("Fish_Model/Texture/" + name);
            Assert.NotNull(texture);
            textures.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(texture.Pixels)));
        }
        // Each species is painted its own way.
        Assert.Equal(FishModelNames().Count(), textures.Count);
    }

    [Fact]
    public void A_swimming_copy_moves_its_tail_and_keeps_its_root_where_the_game_puts_it()
    {
        _host.Start("EngineCheck");
        var fish = EngineObject.Instantiate(Resources.Load<GameObject>("Fish/F040N01A")!);
        fish.Transform.Position = new System.Numerics.Vector3(1f, -0.5f, 10f);
        var animation = fish.GetComponent<Animation>()!;
        animation.AddClip(Resources.Load<AnimationClip>("FishAni/f_swim"), "f_swim");
        animation.Play("f_swim");
        var tail = fish.Transform.Find("Body/Rear/Tail")!;
        var angles = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            _host.Step();
            angles.Add(tail.LocalEulerAngles.Y is var y && y > 180f ? y - 360f : y);
        }
        Assert.True(angles.Max() - angles.Min() > 20f, "the tail does not beat");
        Assert.Equal(new System.Numerics.Vector3(1f, -0.5f, 10f), fish.Transform.Position);
    }

    [Theory]
    [InlineData("Prefabs/D00A")]
    [InlineData("Prefabs/D00B")]
    public void Rods_carry_their_clips_reel_tip_and_hanging_lure(string path)
    {
        var rod = Resources.Load<GameObject>(path)!;
        var animation = rod.GetComponent<Animation>()!;
        foreach (var name in new[] { "d_idle", "d_casting", "d_bite", "d_bite_tug", "d_tug", "d_shake" })
        {
            var clip = animation.GetClip(name);
            Assert.True(clip is not null, $"{path} lacks {name}");
            foreach (var curve in clip.Curves) Assert.NotNull(rod.Transform.Find(curve.Path));
        }
        var parts = rod.GetComponent<RodModelParts>()!;
        Assert.NotNull(parts.LureDummy);
        Assert.NotNull(parts.ReadyLure);
        Assert.True(parts.ReadyLure.Transform.IsChildOf(parts.LureDummy));
        var reelAnimation = parts.Reel!.GetComponent<Animation>()!;
        Assert.Equal("r_spin", reelAnimation.Clip!.Name);
        Assert.NotNull(parts.Reel.Transform.Find("Spin"));
        Assert.NotNull(parts.RodMaterial);
        Assert.NotNull(parts.ReelMaterial);
        Assert.NotNull(parts.LureMaterial);
        Assert.True(parts.LureDummy.Position.Y > 0.8f && parts.LureDummy.Position.Z > 1.2f, "the tip stands out ahead, above the grip");
    }

    [Fact]
    public void The_lure_and_every_boat_load()
    {
        var lure = Resources.Load<GameObject>("Prefabs/L00A")!;
        Assert.Equal("L00A", lure.Name);
        Assert.NotNull(lure.Transform.Find("Body"));
        for (var i = 1; i <= 7; i++)
        {
            var boat = Resources.Load<GameObject>($"Boat/B0{i}A");
            Assert.True(boat is not null, $"no boat B0{i}A");
            var hull = boat.GetComponent<MeshCollider>()!.SharedMesh!;
            Assert.True(hull.Bounds.Size.Z > 3f && hull.Bounds.Size.X > 1f, $"B0{i}A hull is {hull.Bounds.Size}");
            Assert.True(hull.Bounds.Min.Y < 0f, "the hull reaches below the waterline");
        }
    }

    [Fact]
    public void Seen_from_the_deck_every_hull_shows_its_sides_and_bow_from_inside()
    {
        for (var i = 1; i <= 7; i++)
        {
            var hull = Resources.Load<GameObject>($"Boat/B0{i}A")!.GetComponent<MeshCollider>()!.SharedMesh!;
            var bounds = hull.Bounds;
            // Between the deck (0.7 of the freeboard) and the gunwale; the bow stands 1.35 freeboards high.
            var eye = new System.Numerics.Vector3(0.1f, bounds.Max.Y / 1.35f * 0.85f, bounds.Center.Z);
            foreach (var direction in new[] { System.Numerics.Vector3.UnitX, -System.Numerics.Vector3.UnitX, System.Numerics.Vector3.UnitZ })
            {
                var facing = FirstFaceHit(hull, eye, direction);
                Assert.True(facing is not null, $"B0{i}A: nothing seen along {direction}");
                Assert.True(System.Numerics.Vector3.Dot(facing!.Value, direction) < 0f, $"B0{i}A: the side along {direction} is seen from behind");
            }
        }
    }

    // The front normal (the winding the renderer keeps) of the nearest triangle a ray meets, or null.
    private static System.Numerics.Vector3? FirstFaceHit(Mesh mesh, System.Numerics.Vector3 origin, System.Numerics.Vector3 direction)
    {
        var vertices = mesh.Vertices;
        var nearest = float.MaxValue;
        System.Numerics.Vector3? normal = null;
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var triangles = mesh.GetTriangles(sub);
            for (var t = 0; t < triangles.Length; t += 3)
            {
                var (a, b, c) = (vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
                var (e1, e2) = (b - a, c - a);
                var p = System.Numerics.Vector3.Cross(direction, e2);
                var det = System.Numerics.Vector3.Dot(e1, p);
                if (MathF.Abs(det) < 1e-9f) continue;
                var s = origin - a;
                var u = System.Numerics.Vector3.Dot(s, p) / det;
                var q = System.Numerics.Vector3.Cross(s, e1);
                var v = System.Numerics.Vector3.Dot(direction, q) / det;
                var distance = System.Numerics.Vector3.Dot(e2, q) / det;
                if (u < 0f || v < 0f || u + v > 1f || distance <= 1e-4f || distance >= nearest) continue;
                nearest = distance;
                normal = System.Numerics.Vector3.Cross(e1, e2);
            }
        }
        return normal;
    }
}
