/*
 * Supplies the copy functions that rebuild standard generic collections when an object tree is
 * cloned. CopierFor picks a generic method by the collection's type definition and closes it over
 * the item types. That method makes an empty collection, registers it with the CloneMap and then
 * adds the items, each passed through Item. Registration comes before the items so that the map
 * already knows the copy if an item leads back to the collection.
 */
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies of the standard generic collections for a copied tree: the same kind, capacity and comparer, with each
/// item copied or remapped. Hashed collections are rebuilt (not copied field by field), since a remapped key has
/// a hash of its own.
/// </summary>
internal static class StandardCollections
{
    /// <summary>
    /// Keyed by open generic type. Each named method must take the same number of type arguments,
    /// in the same order, as its collection, since CopierFor passes them straight on.
    /// </summary>
    private static readonly Dictionary<Type, string> Copiers = new()
    {
        [typeof(List<>)] = nameof(CopyList),
        [typeof(Dictionary<,>)] = nameof(CopyDictionary),
        [typeof(HashSet<>)] = nameof(CopyHashSet),
        [typeof(Stack<>)] = nameof(CopyStack),
        [typeof(Queue<>)] = nameof(CopyQueue),
        [typeof(SortedDictionary<,>)] = nameof(CopySortedDictionary),
        [typeof(SortedList<,>)] = nameof(CopySortedList),
        [typeof(SortedSet<>)] = nameof(CopySortedSet),
        [typeof(LinkedList<>)] = nameof(CopyLinkedList),
    };

    /// <summary>
    /// Matches the exact type only: List&lt;int&gt; gets a copier, but a class derived from it
    /// gives null, as does a type that is not generic.
    /// </summary>
    public static Func<object, CloneMap, object>? CopierFor(Type type)
    {
        if (!type.IsGenericType || !Copiers.TryGetValue(type.GetGenericTypeDefinition(), out var name)) return null;
        var method = typeof(StandardCollections).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type.GetGenericArguments());
        return method.CreateDelegate<Func<object, CloneMap, object>>();
    }

    /// <summary>
    /// Items whose type needs no work are returned as they are, which also spares value types the
    /// boxing of a call to the map.
    /// </summary>
    private static T Item<T>(T item, CloneMap map) => Work<T>.Needed ? (T)map.Copy(item, typeof(T))! : item;

    /// <summary>
    /// A static field of a generic class is set once per T, so the plan is asked once for each item
    /// type and not for each item.
    /// </summary>
    private static class Work<T>
    {
        public static readonly bool Needed = CopyPlan.NeedsWork(typeof(T));
    }

    private static object CopyList<T>(object original, CloneMap map)
    {
        var list = (List<T>)original;
        // A list of 3 items with capacity 16 gives a copy with capacity 16.
        return Fill(list, new List<T>(list.Capacity), original, map);
    }

    private static object CopyHashSet<T>(object original, CloneMap map)
    {
        var set = (HashSet<T>)original;
        return Fill(set, new HashSet<T>(set.Count, set.Comparer), original, map);
    }

    private static object CopySortedSet<T>(object original, CloneMap map)
    {
        var set = (SortedSet<T>)original;
        return Fill(set, new SortedSet<T>(set.Comparer), original, map);
    }

    private static object CopyLinkedList<T>(object original, CloneMap map) =>
        Fill((LinkedList<T>)original, new LinkedList<T>(), original, map);

    private static object CopyDictionary<TKey, TValue>(object original, CloneMap map) where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)original;
        return FillPairs(dictionary, new Dictionary<TKey, TValue>(dictionary.Count, dictionary.Comparer), original, map);
    }

    private static object CopySortedDictionary<TKey, TValue>(object original, CloneMap map) where TKey : notnull
    {
        var dictionary = (SortedDictionary<TKey, TValue>)original;
        return FillPairs(dictionary, new SortedDictionary<TKey, TValue>(dictionary.Comparer), original, map);
    }

    private static object CopySortedList<TKey, TValue>(object original, CloneMap map) where TKey : notnull
    {
        var list = (SortedList<TKey, TValue>)original;
        return FillPairs(list, new SortedList<TKey, TValue>(list.Count, list.Comparer), original, map);
    }

    private static object CopyStack<T>(object original, CloneMap map)
    {
        // Stack has no ICollection<T>, so Fill cannot serve it. After pushing 1, 2, 3 the array is
        // 3, 2, 1, and the loop pushes 1, 2, 3 again.
        var items = ((Stack<T>)original).ToArray();
        var copy = new Stack<T>(items.Length);
        map.Remember(original, copy);
        // ToArray lists the top first: push from the bottom up to keep the order.
        for (var i = items.Length - 1; i >= 0; i--) copy.Push(Item(items[i], map));
        return copy;
    }

    private static object CopyQueue<T>(object original, CloneMap map)
    {
        var queue = (Queue<T>)original;
        var copy = new Queue<T>(queue.Count);
        map.Remember(original, copy);
        // A queue enumerates oldest first, so enqueuing in that order keeps it.
        foreach (var item in queue) copy.Enqueue(Item(item, map));
        return copy;
    }

    private static object Fill<T>(IEnumerable<T> items, ICollection<T> copy, object original, CloneMap map)
    {
        map.Remember(original, copy);
        // Add goes through ICollection<T>: a linked list appends at its end, and a set ignores an
        // item equal to one it already has.
        foreach (var item in items) copy.Add(Item(item, map));
        return copy;
    }

    private static object FillPairs<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs,
        IDictionary<TKey, TValue> copy, object original, CloneMap map)
    {
        map.Remember(original, copy);
        // The indexer is used instead of Add, so if two keys become equal once copied, the later
        // value replaces the earlier one and nothing is thrown.
        foreach (var (key, value) in pairs) copy[Item(key, map)] = Item(value, map);
        return copy;
    }
}
