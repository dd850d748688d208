using Engine.Core;

namespace Engine.UI.Art;

/// <summary>
/// The generated atlases that the loaded assemblies can make, by atlas name: every concrete
/// <see cref="AtlasRecipe"/> with a constructor without parameters. Lets an atlas be drawn ahead of the screen
/// that installs it (preloading), by its name alone.
/// </summary>
public static class AtlasRecipes
{
    private static readonly object Gate = new();
    private static Dictionary<string, Type>? _byName;
    private static int _assemblyCount;

    /// <summary>A new recipe for the atlas of that name, or none when no loaded assembly has one.</summary>
    public static AtlasRecipe? Create(string atlasName)
    {
        Type? type;
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (_byName is null || assemblies.Length != _assemblyCount)
            {
                _assemblyCount = assemblies.Length;
                _byName = new Dictionary<string, Type>(StringComparer.Ordinal);
                foreach (var assembly in assemblies)
                    foreach (var recipeType in EngineTypes.ConcreteTypesIn<AtlasRecipe>(assembly))
                        if (Activator.CreateInstance(recipeType) is AtlasRecipe recipe) _byName.TryAdd(recipe.Name, recipeType);
            }
            if (!_byName.TryGetValue(atlasName, out type)) return null;
        }
        return (AtlasRecipe?)Activator.CreateInstance(type);
    }
}
