namespace Engine.UI.Art;

/// <summary>
/// A generated atlas: a name and its sprites, drawn with the installed art painter the first time a widget needs
/// one of them. Screens add their own recipes to <see cref="UIAtlasLibrary"/>.
/// </summary>
public abstract class AtlasRecipe
{
    public abstract string Name { get; }

    public abstract void Describe(AtlasBuilder atlas);
}
