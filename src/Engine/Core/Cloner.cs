/*
 * Copies in two passes: CopyObject builds the new tree and records each original with its copy in
 * the map, then CloneTree remaps the copied components' fields through it. Remapping waits for the
 * full tree because a field may refer to an object copied later.
 */
namespace Engine.Core;

/// <summary>Deep copies of object trees: templates into scenes, or live objects into copies of themselves.</summary>
internal static class Cloner
{
    /// <summary>Copies a tree without running any calls; the caller adds it to the loop when the scene is live.</summary>
    public static GameObject CloneTree(GameObject original, Scene? scene, Transform? parent, out CloneMap map)
    {
        map = new CloneMap();
        var copy = CopyObject(original, scene, map);
        foreach (var t in copy.Transform.EnumerateSubtree())
            foreach (var component in t.GameObject.Components)
                if (component is not Transform) component.RemapReferences(map);

        if (parent is not null)
        {
            // Left among the roots, the copy would be reached twice by walks that start there.
            scene?.RemoveRoot(copy);
            parent.AttachChildDirect(copy.Transform);
        }
        return copy;
    }

    private static GameObject CopyObject(GameObject original, Scene? scene, CloneMap map)
    {
        var copy = new GameObject(original.Name, scene)
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        copy.SetActiveSelfDirect(original.ActiveSelf);
        copy.Transform.CopyLocalPose(original.Transform);
        map.Add(original, copy);
        map.Add(original.Transform, copy.Transform);

        foreach (var component in original.Components)
        {
            // The copy already has its own Transform, posed and mapped above; destroyed components
            // get no copy and no map entry.
            if (component is Transform || !component.IsAlive) continue;
            var cloned = component.CloneFor(copy);
            // No Awake yet: references still point at the originals, and InstantiateCore wakes a
            // live tree through OnTreeAdded after placing it.
            copy.AttachComponent(cloned, runLifecycle: false);
            map.Add(component, cloned);
        }

        foreach (var child in original.Transform.Children)
        {
            var childCopy = CopyObject(child.GameObject, scene, map);
            scene?.RemoveRoot(childCopy);
            copy.Transform.AttachChildDirect(childCopy.Transform);
        }
        return copy;
    }
}
