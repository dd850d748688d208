using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Builds models that are made in code rather than drawn: a ".model" resource names the generator (by its type
/// name) and holds its parameters. Generators have a public parameterless constructor and are found in the loaded
/// assemblies that use the engine.
/// </summary>
public interface IModelGenerator
{
    /// <summary>The model's template: objects made with <see cref="ModelRecipe.NewObject"/>, which belong to no scene.</summary>
    GameObject Build(ModelRecipe recipe);
}
