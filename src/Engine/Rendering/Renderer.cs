using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws geometry with one material per sub-mesh. <see cref="SharedMaterials"/> are used as they are (and may be
/// shared with other renderers); the first read of <see cref="Material"/> or <see cref="Materials"/> gives this
/// renderer its own copies, so changing them changes only this renderer. Cameras draw renderers by material render
/// queue, then <see cref="SortingOrder"/>, then distance (front to back up to queue 2500, back to front above).
/// </summary>
public abstract class Renderer : Behaviour
{
    // Documents that hold these components must be able to read rendering values.
    static Renderer() => RenderingDocuments.EnsureRegistered();

    private Material?[] _materials = [];
    private bool[] _owned = [];

    /// <summary>Draw order among renderers of the same render queue: greater values draw later (in front).</summary>
    public int SortingOrder { get; set; }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) Resize(1);
            _materials[0] = value;
            _owned[0] = false;
        }
    }

    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = (Material?[])(value ?? []).Clone();
            _owned = new bool[_materials.Length];
        }
    }

    /// <summary>How many shared materials there are; with <see cref="GetSharedMaterial"/>, read without a copy.</summary>
    public int SharedMaterialCount => _materials.Length;

    public Material? GetSharedMaterial(int index) => _materials[index];

    /// <summary>This renderer's own first material (copied from the shared one on first use).</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? Own(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own material at <paramref name="index"/> (copied from the shared one on first use);
    /// with <see cref="SharedMaterialCount"/>, read without a copy of the array.</summary>
    public Material? GetMaterial(int index) => Own(index);

    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++) Own(i);
            return (Material?[])_materials.Clone();
        }
        set => SharedMaterials = value;
    }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public Bounds Bounds => LocalBounds.Transform(LocalToWorld);

    public bool IsVisible { get; internal set; }

    /// <summary>The interface this renderer belongs to (found again every frame), or none for the scene's own.</summary>
    internal IInterfaceRoot? InterfaceRoot { get; private set; }

    internal int MaterialCount => _materials.Length;

    internal Material? MaterialAt(int index) => _materials[index];

    /// <summary>The mesh drawn now, or none.</summary>
    internal abstract Mesh? DrawMesh { get; }

    internal virtual GeometryKind Geometry => GeometryKind.Mesh;

    internal virtual Matrix4x4 LocalToWorld => Transform.LocalToWorldMatrix;

    internal virtual Bounds LocalBounds => DrawMesh?.Bounds ?? default;

    /// <summary>Per-frame work before the cameras look (lines and particles build their meshes here).</summary>
    internal virtual void PrepareForDrawing(RenderSystem system) { }

    internal void FindInterfaceRoot()
    {
        InterfaceRoot = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IInterfaceRoot root)
                {
                    InterfaceRoot = root;
                    return;
                }
        }
    }

    protected sealed override void OnEnable()
    {
        RenderSystem.Of(EngineRuntime.Current).AddRenderer(this);
        OnRendererEnabled();
    }

    protected sealed override void OnDisable()
    {
        RenderSystem.Of(EngineRuntime.Current).RemoveRenderer(this);
        OnRendererDisabled();
    }

    private protected virtual void OnRendererEnabled() { }

    private protected virtual void OnRendererDisabled() { }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        // A copy shares the original's materials until it asks for its own.
        _materials = (Material?[])_materials.Clone();
        _owned = new bool[_materials.Length];
        IsVisible = false;
    }

    private Material? Own(int index)
    {
        var shared = _materials[index];
        if (shared is null || _owned[index]) return shared;
        var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
        _materials[index] = copy;
        _owned[index] = true;
        return copy;
    }

    private void Resize(int count)
    {
        Array.Resize(ref _materials, count);
        Array.Resize(ref _owned, count);
    }
}
