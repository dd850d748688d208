/*
 * Covers transforms and the object tree: how world pose follows parents, how lookups treat
 * inactive objects, how Euler angles convert, and how Instantiate redirects references. Poses are
 * compared through AssertNear, since they come out of float arithmetic. LinkHolder is the
 * component for the copy test; it records its own Awake calls in a list that is itself part of the
 * copied state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class HierarchyTests
{
    /// <summary>
    /// Compares by distance with a tolerance of 0.0001 units, because chained rotation and scale
    /// rarely give exact floats.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_parents_and_reparenting_can_keep_or_reset_it()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var child = new GameObject("Child");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // With false the local offset (0, 0, 1) is kept and the world position changes: 10 + 2 * 1
        // = 12 along X.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Turning +90 about Y points +Z to +X; the parent's scale doubles the offset.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(1, 0, 0), child.Transform.Forward);

        var world = child.Transform.Position;
        // With true the world pose is kept, so the local values are recomputed; having no parent,
        // the child takes over the parent's scale of 2 as its own.
        child.Transform.SetParent(null, worldPositionStays: true);
        AssertNear(world, child.Transform.Position);
        AssertNear(new Vector3(2, 2, 2), child.Transform.LocalScale);

        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        AssertNear(world, child.Transform.Position);
        // The way back undoes the parent's pose: the world offset (2, 0, 0) halved by the scale
        // and turned by -90 about Y gives (0, 0, 1) again.
        AssertNear(new Vector3(0, 0, 1), child.Transform.LocalPosition);
    }

    [Fact]
    public void Lookups_by_name_and_path_respect_activity_as_documented()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var root = new GameObject("Root");
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform);
        var button = new GameObject("Button");
        button.Transform.SetParent(panel.Transform);
        panel.SetActive(false);

        // A path lookup from a transform goes through inactive objects, while the global
        // GameObject.Find skips a button whose parent is inactive, even though the button itself
        // was never switched off.
        Assert.Same(button.Transform, root.Transform.Find("Panel/Button"));
        Assert.Null(GameObject.Find("Button"));
        Assert.Null(root.Transform.FindInSubtree("Button", includeInactive: false));
        Assert.Same(button.Transform, root.Transform.FindInSubtree("Button", includeInactive: true));
        // The walk starts with the root itself, puts parents before their children and includes
        // the inactive panel.
        Assert.Equal(["Root", "Panel", "Button"], root.Transform.EnumerateSubtree().Select(t => t.Name));

        panel.SetActive(true);
        Assert.Same(button, GameObject.Find("Button"));
        Assert.Same(button, GameObject.Find("Root/Panel/Button"));
        Assert.True(button.ActiveInHierarchy);
    }

    [Fact]
    public void Euler_angles_round_trip()
    {
        foreach (var angles in new[] { new Vector3(10, 20, 30), new Vector3(80, 270, 5), new Vector3(0, 180, 0) })
        {
            var back = Rotations.ToEuler(Rotations.Euler(angles));
            // Different angle triples can describe one rotation, so the test measures the angle
            // between the two rotations instead of comparing the triples.
            Assert.True(Rotations.Angle(Rotations.Euler(angles), Rotations.Euler(back)) < 0.01f, $"{angles} -> {back}");
        }
        var look = Rotations.LookRotation(new Vector3(1, 0, 0));
        // A look rotation turns the local +Z axis towards the given direction.
        AssertNear(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, look));
    }

    [Fact]
    public void Instantiate_copies_a_tree_and_points_references_at_the_copies()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var original = new GameObject("Original");
        var child = new GameObject("Part");
        child.Transform.SetParent(original.Transform);
        var link = original.AddComponent<LinkHolder>();
        link.Target = child.Transform;
        link.Outside = original.Transform.Root == original.Transform ? null : original.Transform;
        link.Values = [1, 2];

        var copy = EngineObject.Instantiate(original);
        var copiedLink = copy.GetComponent<LinkHolder>()!;

        Assert.NotSame(original, copy);
        // Target pointed at a child inside the copied tree, so it must now be the copy's own Part
        // and not the original's.
        Assert.Same(copy.Transform.Find("Part"), copiedLink.Target);
        Assert.NotSame(link.Values, copiedLink.Values);
        Assert.Equal([1, 2], copiedLink.Values);
        // The copy starts from the original's state and then wakes on its own.
        Assert.Equal(["Awake", "Awake"], copiedLink.Calls);
        // One entry here shows that the copy's Awake wrote to its own list; a shared list would
        // hold two.
        Assert.Equal(["Awake"], link.Calls);
    }

    public sealed class LinkHolder : Behaviour
    {
        public Transform? Target;
        public Transform? Outside;
        public List<int> Values = new();
        public List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
    }
}
