namespace Engine.Core;

/// <summary>
/// A plain object held by a component (in a field, array or list) that refers to objects of the same tree: a copy
/// of the tree gets a copy of it that refers to the copied objects.
/// </summary>
internal interface ICloneWithObjects
{
    object CloneWith(CloneMap map);
}
