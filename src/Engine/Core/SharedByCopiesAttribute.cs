namespace Engine.Core;

/// <summary>
/// Marks a type whose objects a copy made by <see cref="EngineObject.Instantiate{T}(T, Transform?)"/> shares with its
/// original instead of copying: assets (meshes, materials, textures, clips, fonts), services and systems. It holds
/// for types derived from the marked one and for types that implement a marked interface.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = true)]
public sealed class SharedByCopiesAttribute : Attribute;
