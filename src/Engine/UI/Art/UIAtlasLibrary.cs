using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI.Art;

/// <summary>
/// The atlases of a run by name. Generated atlases are described at once and drawn on first use; a sprite can be
/// found by its name alone when no atlas is named (sprite names are unique across atlases).
/// </summary>
[SharedByCopies]
public sealed class UIAtlasLibrary : IDisposable
{
    private readonly UISystem _system;
    private readonly Dictionary<string, UIAtlas> _built = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (AtlasRecipe Recipe, AtlasBuilder Builder)> _pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _atlasOfSprite = new(StringComparer.Ordinal);

    internal UIAtlasLibrary(UISystem system)
    {
        _system = system;
    }

    /// <summary>Goes up when an atlas is added, so sprites look their atlas up again.</summary>
    public int Version { get; private set; }

    public void Add(AtlasRecipe recipe)
    {
        var builder = new AtlasBuilder();
        recipe.Describe(builder);
        _pending[recipe.Name] = (recipe, builder);
        foreach (var entry in builder.Entries) Index(entry.Name, recipe.Name);
        Version++;
    }

    public void Add(UIAtlas atlas)
    {
        _built[atlas.Name] = atlas;
        foreach (var name in atlas.SpriteNames) Index(name, atlas.Name);
        Version++;
    }

    public bool Contains(string name) => _built.ContainsKey(name) || _pending.ContainsKey(name);

    /// <summary>The atlas of that name, drawn now if it was not yet; none when there is no such atlas.</summary>
    public UIAtlas? Get(string name)
    {
        if (_built.TryGetValue(name, out var atlas)) return atlas;
        if (!_pending.Remove(name, out var pending)) return null;
        var phases = Hosting.EngineRuntime.HasCurrent ? Hosting.EngineRuntime.Current.Phases : null;
        var phase = phases?.Begin() ?? 0;
        atlas = AtlasPacker.Build(name, pending.Builder, _system.Painter);
        phases?.End("generated atlases drawn", phase);
        _built[name] = atlas;
        return atlas;
    }

    /// <summary>
    /// The atlas of that name drawn now, added first from its recipe (<see cref="AtlasRecipes"/>) when no screen
    /// has added it yet; none when there is no such atlas. A screen that adds it later finds it there.
    /// </summary>
    public UIAtlas? Prepare(string name)
    {
        if (!Contains(name) && AtlasRecipes.Create(name) is { } recipe) Add(recipe);
        return Get(name);
    }

    /// <summary>The atlas holding a sprite: the named atlas, or the one that defines the sprite.</summary>
    public UIAtlas? FindAtlasOf(string spriteName, string? atlasName = null)
    {
        if (!string.IsNullOrEmpty(atlasName)) return Get(atlasName);
        return _atlasOfSprite.TryGetValue(spriteName, out var owner) ? Get(owner) : null;
    }

    private void Index(string sprite, string atlas)
    {
        if (_atlasOfSprite.TryGetValue(sprite, out var existing) && existing != atlas)
            Log.Warning($"sprite '{sprite}' is in atlases '{existing}' and '{atlas}'; by name alone it means '{atlas}'");
        _atlasOfSprite[sprite] = atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in _built.Values) atlas.Dispose();
        _built.Clear();
    }
}
