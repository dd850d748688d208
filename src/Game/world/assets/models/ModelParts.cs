using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>Small helpers the model generators share: parts with meshes and lit materials.</summary>
internal static class ModelParts
{
    public static Material Lit(string name, Color color, Texture? texture = null)
    {
        var material = new Material(Shader.Find("Diffuse")) { Name = name, Color = color };
        if (texture is not null) material.MainTexture = texture;
        return material;
    }

    /// <summary>A child holding a mesh drawn with one material per sub-mesh.</summary>
    public static GameObject Mesh(ModelRecipe recipe, string name, GameObject parent, Mesh mesh, params Material[] materials)
    {
        var part = recipe.NewObject(name, parent);
        part.AddComponent<MeshFilter>().SharedMesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterials = materials;
        return part;
    }

    /// <summary>An empty child at a local position (a pivot that clips turn, or a marker).</summary>
    public static GameObject Pivot(ModelRecipe recipe, string name, GameObject parent, Vector3 localPosition)
    {
        var part = recipe.NewObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    public static Mesh Sphere(string name, int segments = 12, int rings = 8)
    {
        var mesh = PrimitiveMeshes.Sphere(0.5f, segments, rings);
        mesh.Name = name;
        return mesh;
    }

    public static Color Shade(Color color, float factor) =>
        new(Math.Clamp(color.R * factor, 0f, 1f), Math.Clamp(color.G * factor, 0f, 1f), Math.Clamp(color.B * factor, 0f, 1f), color.A);
}
