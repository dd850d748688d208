using System.Numerics;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Documents;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// How rendering values are written in documents, and the material resource (".mat", a JSON object):
/// <code>
/// { "shader": "Mobile/Diffuse", "color": "#FFFFFF", "mainTexture": "Item/Texture/Rod01",
///   "mainTextureScale": [2, 2], "renderQueue": 3001,
///   "floats": { "_Timer": 0 }, "colors": { "_TopColor": [0.2, 0.4, 0.8] }, "vectors": { "_SunDir": [0, 1, 0, 0] },
///   "textures": { "_MatCap": "Textures/MatCap" } }
/// </code>
/// A material field takes such an object or a resource path; a shader field a shader name; a mesh field a
/// primitive name (Quad, Plane, Cube, Sphere, SkyDome) or a resource path; a texture field a resource path,
/// <c>{"renderTexture": "RT/Name", "width": 256, "height": 256, "depth": 24}</c> (made once and registered under
/// that path, so other fields can name it), or <c>{"checker": ["#FFFFFF", "#333333"], "size": 64, "cells": 8}</c>;
/// a gradient an array of colours spread evenly or <c>{"colorKeys": [{"color": .., "time": ..}], "alphaKeys": [..]}</c>;
/// a particle range a number or [min, max].
/// </summary>
public static class RenderingDocuments
{
    public const string MaterialExtension = ".mat";

    static RenderingDocuments()
    {
        DocumentValues.RegisterConverter(typeof(Material), (v, c) => ReadMaterial(v, c));
        DocumentValues.RegisterConverter(typeof(Shader), (v, c) => ReadShader(v, c));
        DocumentValues.RegisterConverter(typeof(Mesh), (v, c) => ReadMesh(v, c));
        DocumentValues.RegisterConverter(typeof(Texture), (v, c) => ReadTexture(v, c));
        DocumentValues.RegisterConverter(typeof(Texture2D), (v, c) => ReadTexture(v, c) as Texture2D);
        DocumentValues.RegisterConverter(typeof(RenderTexture), (v, c) => ReadTexture(v, c) as RenderTexture);
        DocumentValues.RegisterConverter(typeof(Gradient), (v, c) => ReadGradient(v, c));
        DocumentValues.RegisterConverter(typeof(ParticleRange), (v, c) => ReadRange(v, c));
    }

    /// <summary>Makes sure documents can read rendering values (runs once).</summary>
    public static void EnsureRegistered() { }

    /// <summary>Lets a resource store load materials (called where each run's store is made).</summary>
    public static void RegisterLoaders(ResourceStore store)
    {
        EnsureRegistered();
        if (store.CanLoad(typeof(Material))) return;
        ShaderDocuments.RegisterLoader(store);
        store.RegisterLoader(MaterialExtension, file =>
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file.FullPath), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            var material = ParseMaterial(json.RootElement, new DocumentContext(file.Path));
            material.Name = file.Name;
            return material;
        });
    }

    private static Material? ReadMaterial(JsonElement value, DocumentContext context) => value.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.String => LoadResource<Material>(value.GetString()!, context),
        JsonValueKind.Object => ParseMaterial(value, context),
        _ => throw context.Error($"a material is a resource path or an object with a \"shader\", not {value.ValueKind}"),
    };

    private static Material ParseMaterial(JsonElement value, DocumentContext context)
    {
        if (!value.TryGetProperty("shader", out var shaderName) || shaderName.ValueKind != JsonValueKind.String)
            throw context.Error("a material needs a \"shader\" name");
        var material = new Material(RenderSystem.Current.Shaders.Find(shaderName.GetString()!));
        foreach (var property in value.EnumerateObject())
        {
            var v = property.Value;
            switch (property.Name)
            {
                case "shader":
                    break;
                case "name":
                    material.Name = v.GetString() ?? material.Name;
                    break;
                case "renderQueue":
                    material.RenderQueue = (int)DocumentValues.Convert(v, typeof(int), context)!;
                    break;
                case "color":
                    material.Color = (Color)DocumentValues.Convert(v, typeof(Color), context)!;
                    break;
                case "mainTexture":
                    material.MainTexture = ReadTexture(v, context);
                    break;
                case "mainTextureOffset":
                    material.MainTextureOffset = (Vector2)DocumentValues.Convert(v, typeof(Vector2), context)!;
                    break;
                case "mainTextureScale":
                    material.MainTextureScale = (Vector2)DocumentValues.Convert(v, typeof(Vector2), context)!;
                    break;
                case "floats":
                    foreach (var entry in Entries(v, property.Name, context))
                        material.SetFloat(entry.Name, (float)DocumentValues.Convert(entry.Value, typeof(float), context)!);
                    break;
                case "colors":
                    foreach (var entry in Entries(v, property.Name, context))
                        material.SetColor(entry.Name, (Color)DocumentValues.Convert(entry.Value, typeof(Color), context)!);
                    break;
                case "vectors":
                    foreach (var entry in Entries(v, property.Name, context))
                        material.SetVector(entry.Name, (Vector4)DocumentValues.Convert(entry.Value, typeof(Vector4), context)!);
                    break;
                case "textures":
                    foreach (var entry in Entries(v, property.Name, context))
                        material.SetTexture(entry.Name, ReadTexture(entry.Value, context));
                    break;
                default:
                    throw context.Error($"a material has no '{property.Name}' (known: shader, name, renderQueue, color, " +
                                        "mainTexture, mainTextureOffset, mainTextureScale, floats, colors, vectors, textures)");
            }
        }
        return material;
    }

    private static IEnumerable<JsonProperty> Entries(JsonElement value, string what, DocumentContext context) =>
        value.ValueKind == JsonValueKind.Object
            ? value.EnumerateObject()
            : throw context.Error($"\"{what}\" must be an object of property names and values");

    private static Shader? ReadShader(JsonElement value, DocumentContext context) => value.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.String => RenderSystem.Current.Shaders.Find(value.GetString()!),
        _ => throw context.Error("a shader is written as its name"),
    };

    private static Mesh? ReadMesh(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String)
            throw context.Error($"a mesh is a primitive name ({string.Join(", ", PrimitiveMeshes.Names)}) or a resource path");
        var name = value.GetString()!;
        return PrimitiveMeshes.ByName(name) ?? LoadResource<Mesh>(name, context);
    }

    private static Texture? ReadTexture(JsonElement value, DocumentContext context)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Null:
                return null;
            case JsonValueKind.String:
                return LoadResource<Texture>(value.GetString()!, context);
            case JsonValueKind.Object when value.TryGetProperty("renderTexture", out var path):
                return SharedRenderTexture(path.GetString() ?? "", value, context);
            case JsonValueKind.Object when value.TryGetProperty("checker", out var colors):
                return Checker(colors, value, context);
            default:
                throw context.Error("a texture is a resource path, {\"renderTexture\": ...} or {\"checker\": ...}");
        }
    }

    private static RenderTexture SharedRenderTexture(string path, JsonElement value, DocumentContext context)
    {
        if (path.Length == 0) throw context.Error("\"renderTexture\" needs a path to register it under");
        var store = EngineRuntime.Current.Resources;
        if (store.TryLoad(path, typeof(RenderTexture)) is RenderTexture existing) return existing;
        int Int(string name, int fallback) =>
            value.TryGetProperty(name, out var v) ? (int)DocumentValues.Convert(v, typeof(int), context)! : fallback;
        var texture = new RenderTexture(Int("width", 256), Int("height", 256), Int("depth", 24), path);
        if (value.TryGetProperty("filter", out var filter))
            texture.FilterMode = (FilterMode)DocumentValues.Convert(filter, typeof(FilterMode), context)!;
        store.Register(path, texture);
        return texture;
    }

    private static Texture2D Checker(JsonElement colors, JsonElement value, DocumentContext context)
    {
        var pair = (Color[])DocumentValues.Convert(colors, typeof(Color[]), context)!;
        if (pair.Length != 2) throw context.Error("\"checker\" takes two colours");
        var size = value.TryGetProperty("size", out var s) ? (int)DocumentValues.Convert(s, typeof(int), context)! : 64;
        var cells = value.TryGetProperty("cells", out var c) ? (int)DocumentValues.Convert(c, typeof(int), context)! : 8;
        if (size is < 1 or > 4096 || cells < 1) throw context.Error("a checker needs a size of 1 to 4096 and at least one cell");
        var texture = new Texture2D("Checker", size, size) { WrapMode = TextureWrapMode.Repeat };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, pair[(x * cells / size + y * cells / size) % 2]);
        texture.Apply();
        return texture;
    }

    private static Gradient ReadGradient(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            var colors = (Color[])DocumentValues.Convert(value, typeof(Color[]), context)!;
            if (colors.Length == 0) return new Gradient();
            var step = colors.Length > 1 ? 1f / (colors.Length - 1) : 0f;
            var gradient = new Gradient();
            gradient.SetKeys(colors.Select((k, i) => new GradientColorKey(k, i * step)).ToArray(),
                colors.Select((k, i) => new GradientAlphaKey(k.A, i * step)).ToArray());
            return gradient;
        }
        if (value.ValueKind != JsonValueKind.Object) throw context.Error("a gradient is an array of colours or an object of keys");
        var result = new Gradient();
        var colorKeys = result.ColorKeys;
        var alphaKeys = result.AlphaKeys;
        if (value.TryGetProperty("colorKeys", out var ck))
            colorKeys = ck.EnumerateArray().Select(k => new GradientColorKey(
                (Color)DocumentValues.Convert(k.GetProperty("color"), typeof(Color), context)!,
                k.TryGetProperty("time", out var t) ? t.GetSingle() : 0f)).ToArray();
        if (value.TryGetProperty("alphaKeys", out var ak))
            alphaKeys = ak.EnumerateArray().Select(k => new GradientAlphaKey(
                k.GetProperty("alpha").GetSingle(), k.TryGetProperty("time", out var t) ? t.GetSingle() : 0f)).ToArray();
        result.SetKeys(colorKeys, alphaKeys);
        return result;
    }

    private static ParticleRange ReadRange(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Number) return new ParticleRange(value.GetSingle());
        var pair = (Vector2)DocumentValues.Convert(value, typeof(Vector2), context)!;
        return new ParticleRange(pair.X, pair.Y);
    }

    private static T? LoadResource<T>(string path, DocumentContext context) where T : class
    {
        var asset = EngineRuntime.Current.Resources.TryLoad(path, typeof(T)) as T;
        if (asset is null) Log.Warning($"{context.Source}: object '{context.ObjectPath}': {typeof(T).Name} '{path}' not found");
        return asset;
    }
}
