using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Screens.Hub;

/// <summary>
/// The fish models of the book: a copy of "Fish/" + resource path on the interface layer, shown in colour with its
/// own materials or as a black silhouette. The silhouette is one material of the book's own, so that no material
/// the model shares with the fishing spots or the aquariums ever changes.
/// </summary>
public static class BookModels
{
    public const string FishFolder = "Fish/";

    /// <summary>The models lie on their side, head to the right, so that the whole fish shows in its cell.</summary>
    public static readonly Quaternion Facing = Rotations.Euler(10f, 90f, 0f);

    /// <summary>
    /// A model draws at the depth of the widget above it in the hierarchy, moved by its sorting order: this lifts the
    /// book's models over the pools and glows drawn behind them.
    /// </summary>
    public const int ModelSortingOrder = 10;

    private static Material? _silhouette;

    /// <summary>The book's unlit black material (made once).</summary>
    public static Material Silhouette => _silhouette ??= MakeSilhouette();

    private static Material MakeSilhouette()
    {
        var material = new Material(Shader.Find("Unlit/Color")) { Name = "FishBook_Silhouette" };
        material.SetColor(Material.ColorName, Color.Black);
        return material;
    }

    /// <summary>A copy of the fish's model under <paramref name="holder"/> at its origin, or none when it is missing.</summary>
    public static GameObject? Place(Transform holder, string resourcePath)
    {
        if (Resources.TryLoad<GameObject>(FishFolder + resourcePath) is not { } template)
        {
            Log.Warning($"fish book: no model '{FishFolder}{resourcePath}'");
            return null;
        }
        var model = EngineObject.Instantiate(template);
        model.Name = template.Name;
        foreach (var part in model.Transform.EnumerateSubtree()) part.GameObject.Layer = Layers.UI;
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(true)) renderer.SortingOrder = ModelSortingOrder;
        model.Transform.SetParent(holder, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Facing;
        model.Transform.LocalScale = Vector3.One;
        return model;
    }

    /// <summary>
    /// Shows the model in its own colours (the model's materials, as every other scene draws it) or as the book's
    /// silhouette. The colours are remembered by the model so that a silhouette can be lifted again.
    /// </summary>
    public static void Shade(GameObject model, bool inColour)
    {
        var look = model.GetOrAddComponent<BookModelLook>();
        look.Show(inColour);
    }
}

/// <summary>Keeps a book model's own materials while it shows as a silhouette.</summary>
public sealed class BookModelLook : Behaviour
{
    private readonly List<(Renderer Renderer, Material?[] Materials)> _own = new();
    private bool _recorded;

    public bool IsSilhouette { get; private set; }

    public void Show(bool inColour)
    {
        if (!_recorded)
        {
            foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>(true))
                _own.Add((renderer, renderer.SharedMaterials));
            _recorded = true;
        }
        foreach (var (renderer, materials) in _own)
        {
            if (inColour)
            {
                renderer.SharedMaterials = materials;
                continue;
            }
            var black = new Material?[Math.Max(1, materials.Length)];
            Array.Fill(black, BookModels.Silhouette);
            renderer.SharedMaterials = black;
        }
        IsSilhouette = !inColour;
    }
}
