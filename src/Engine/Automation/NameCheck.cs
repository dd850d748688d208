using Engine.Core;

namespace Engine.Automation;

/// <summary>
/// Checks the names a screen's code looks up against its scene or template: each must be held by exactly one
/// object (inactive ones included), since a lookup by name takes the first and a missing one finds nothing.
/// </summary>
public static class NameCheck
{
    public static NameCheckResult InScene(Scene scene, IEnumerable<string> names)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var root in scene.RootObjects) Count(root.Transform, counts);
        return Compare(scene.Name, names, counts);
    }

    /// <summary>The same check over one object and everything below it (a template, a popup).</summary>
    public static NameCheckResult InTree(GameObject root, IEnumerable<string> names)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        Count(root.Transform, counts);
        return Compare(root.Name, names, counts);
    }

    private static void Count(Transform root, Dictionary<string, int> counts)
    {
        foreach (var t in root.EnumerateSubtree())
            if (t.GameObject.IsAlive)
                counts[t.GameObject.Name] = counts.GetValueOrDefault(t.GameObject.Name) + 1;
    }

    private static NameCheckResult Compare(string where, IEnumerable<string> names, Dictionary<string, int> counts)
    {
        var missing = new List<string>();
        var repeated = new List<(string, int)>();
        foreach (var name in names.Distinct(StringComparer.Ordinal))
        {
            var count = counts.GetValueOrDefault(name);
            if (count == 0) missing.Add(name);
            else if (count > 1) repeated.Add((name, count));
        }
        return new NameCheckResult(where, missing, repeated);
    }
}
