/*
 * Turns JSON values in documents into materials, shaders, meshes, textures, gradients and particle
 * ranges. The static constructor registers one converter per type with DocumentValues, so readers
 * are reached through that table, while RegisterLoaders gives a resource store the loader for
 * material files. Both routes to a material object meet in ParseMaterial, which calls ReadTexture
 * for its textures. Resource paths are resolved in the current run's store and shader names
 * through the current RenderSystem, so both must exist before such a value is read. Malformed
 * values throw an error from the document context, whereas a missing resource only logs a warning
 * and gives null.
 */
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

    /// <summary>
    /// Runs once, just before the first use of a static method here. That is why EnsureRegistered
    /// can have an empty body: calling it is enough to trigger this, as the static constructors of
    /// Renderer and SceneLighting do.
    /// </summary>
    static RenderingDocuments()
    {
        DocumentValues.RegisterConverter(typeof(Material), (v, c) => ReadMaterial(v, c));
        DocumentValues.RegisterConverter(typeof(Shader), (v, c) => ReadShader(v, c));
        DocumentValues.RegisterConverter(typeof(Mesh), (v, c) => ReadMesh(v, c));
        DocumentValues.RegisterConverter(typeof(Texture), (v, c) => ReadTexture(v, c));
        // The cast gives null when the value yields another kind of texture, so a Texture2D field
        // that describes a render texture stays empty.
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
        // Makes a second call on the same store do nothing. The test looks only at Material but
        // guards the shader loader as well, so the two are registered together.
        if (store.CanLoad(typeof(Material))) return;
        ShaderDocuments.RegisterLoader(store);
        store.RegisterLoader(MaterialExtension, file =>
        {
            // The parsed document is disposed when the loader returns and its elements cannot be
            // read after that, so ParseMaterial has to convert everything before it returns and
            // keep no JsonElement.
            using var json = JsonDocument.Parse(File.ReadAllText(file.FullPath), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            var material = ParseMaterial(json.RootElement, new DocumentContext(file.Path));
            // Set after parsing, so the file's name replaces any "name" written inside the file;
            // that property takes effect only for materials written inline in a document.
            material.Name = file.Name;
            return material;
        });
    }

    /// <summary>
    /// An object builds a new Material each time it is read, so two fields with the same inline
    /// text do not share one; to share, both name a resource path.
    /// </summary>
    private static Material? ReadMaterial(JsonElement value, DocumentContext context) => value.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.String => LoadResource<Material>(DocumentValues.Text(value, context, "a material path"), context),
        JsonValueKind.Object => ParseMaterial(value, context),
        _ => throw context.Error($"a material is a resource path or an object with a \"shader\", not {DocumentValues.Describe(value)}"),
    };

    private static Material ParseMaterial(JsonElement value, DocumentContext context)
    {
        // Looked up ahead of the loop because the Material constructor needs the shader, which
        // lets "shader" stand anywhere in the object.
        if (!DocumentValues.TryGet(value, "shader"u8, out var shaderName)) throw context.Error("a material needs a \"shader\" name");
        var material = new Material(RenderSystem.Current.Shaders.Find(DocumentValues.Text(shaderName, context, "a shader name")));
        // Properties are applied in the order they are written, so when two set the same value the
        // later one wins.
        foreach (var property in value.EnumerateObject())
        {
            var v = property.Value;
            switch (DocumentValues.Key(property, context))
            {
                // Already used above; without this case the name would fall to the default and be
                // refused as unknown.
                case "shader":
                    break;
                case "name":
                    material.Name = DocumentValues.Text(v, context, "a material name");
                    break;
                case "renderQueue":
                    material.RenderQueue = DocumentValues.Convert<int>(v, context);
                    break;
                case "color":
                    material.Color = DocumentValues.Convert<Color>(v, context);
                    break;
                case "mainTexture":
                    material.MainTexture = ReadTexture(v, context);
                    break;
                case "mainTextureOffset":
                    material.MainTextureOffset = DocumentValues.Convert<Vector2>(v, context);
                    break;
                case "mainTextureScale":
                    material.MainTextureScale = DocumentValues.Convert<Vector2>(v, context);
                    break;
                case "floats":
                    foreach (var entry in Entries(v, "floats", context))
                        material.SetFloat(DocumentValues.Key(entry, context), DocumentValues.Convert<float>(entry.Value, context));
                    break;
                case "colors":
                    foreach (var entry in Entries(v, "colors", context))
                        material.SetColor(DocumentValues.Key(entry, context), DocumentValues.Convert<Color>(entry.Value, context));
                    break;
                case "vectors":
                    foreach (var entry in Entries(v, "vectors", context))
                        material.SetVector(DocumentValues.Key(entry, context), DocumentValues.Convert<Vector4>(entry.Value, context));
                    break;
                case "textures":
                    foreach (var entry in Entries(v, "textures", context))
                        material.SetTexture(DocumentValues.Key(entry, context), ReadTexture(entry.Value, context));
                    break;
                default:
                    // An unknown name stops the read, so a misspelt property is reported instead
                    // of ignored. The list of known names is kept by hand: a new case above
                    // belongs in it too.
                    throw context.Error($"a material has no '{DocumentValues.Key(property, context)}' (known: shader, name, renderQueue, color, " +
                                        "mainTexture, mainTextureOffset, mainTextureScale, floats, colors, vectors, textures)");
            }
        }
        return material;
    }

    /// <summary>
    /// This is no iterator method, so a value of the wrong kind throws at the call itself, before
    /// any entry is applied.
    /// </summary>
    private static IEnumerable<JsonProperty> Entries(JsonElement value, string what, DocumentContext context) =>
        value.ValueKind == JsonValueKind.Object
            ? value.EnumerateObject()
            : throw context.Error($"\"{what}\" must be an object of property names and values");

    private static Shader? ReadShader(JsonElement value, DocumentContext context) => value.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.String => RenderSystem.Current.Shaders.Find(DocumentValues.Text(value, context, "a shader name")),
        _ => throw context.Error("a shader is written as its name"),
    };

    private static Mesh? ReadMesh(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String)
            throw context.Error($"a mesh is a primitive name ({string.Join(", ", PrimitiveMeshes.Names)}) or a resource path");
        var name = DocumentValues.Text(value, context, "a mesh name");
        // Primitive names are tried first, so a resource whose path equals one, such as "Cube",
        // cannot be reached from a mesh field.
        return PrimitiveMeshes.ByName(name) ?? LoadResource<Mesh>(name, context);
    }

    private static Texture? ReadTexture(JsonElement value, DocumentContext context)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Null:
                return null;
            case JsonValueKind.String:
                return LoadResource<Texture>(DocumentValues.Text(value, context, "a texture path"), context);
            // Tested before "checker", so an object holding both becomes a render texture.
            case JsonValueKind.Object when DocumentValues.TryGet(value, "renderTexture"u8, out var path):
                return SharedRenderTexture(DocumentValues.Text(path, context, "a render texture path"), value, context);
            case JsonValueKind.Object when DocumentValues.TryGet(value, "checker"u8, out var colors):
                return Checker(colors, value, context);
            default:
                throw context.Error("a texture is a resource path, {\"renderTexture\": ...} or {\"checker\": ...}");
        }
    }

    private static RenderTexture SharedRenderTexture(string path, JsonElement value, DocumentContext context)
    {
        if (path.Length == 0) throw context.Error("\"renderTexture\" needs a path to register it under");
        var store = EngineRuntime.Current.Resources;
        // The first description of a path wins. If one field asks for "RT/Mirror" at width 256 and
        // a later one at 512, both get the 256 texture, and the later width, height, depth and
        // filter are not read.
        if (store.TryLoad(path, typeof(RenderTexture)) is RenderTexture existing) return existing;
        // The fallback covers only a missing property; a value that is present must convert to an
        // int.
        int Int(string name, int fallback) =>
            DocumentValues.TryGet(value, name, out var v) ? DocumentValues.Convert<int>(v, context) : fallback;
        var texture = new RenderTexture(Int("width", 256), Int("height", 256), Int("depth", 24), path);
        if (DocumentValues.TryGet(value, "filter"u8, out var filter))
            texture.FilterMode = DocumentValues.Convert<FilterMode>(filter, context);
        // Registered last, so a filter that fails to convert throws before the store holds a
        // half-configured texture.
        store.Register(path, texture);
        return texture;
    }

    private static Texture2D Checker(JsonElement colors, JsonElement value, DocumentContext context)
    {
        var pair = DocumentValues.Convert<Color[]>(colors, context);
        if (pair.Length != 2) throw context.Error("\"checker\" takes two colours");
        var size = DocumentValues.TryGet(value, "size"u8, out var s) ? DocumentValues.Convert<int>(s, context) : 64;
        var cells = DocumentValues.TryGet(value, "cells"u8, out var c) ? DocumentValues.Convert<int>(c, context) : 8;
        // Also keeps the division by size below from dividing by zero.
        if (size is < 1 or > 4096 || cells < 1) throw context.Error("a checker needs a size of 1 to 4096 and at least one cell");
        // Repeating tiles alternate across their seams only with an even number of cells; with an
        // odd number the last cell of one tile and the first of the next have the same colour.
        var texture = new Texture2D("Checker", size, size) { WrapMode = TextureWrapMode.Repeat };
        // Multiplying before dividing spreads cells that do not fit evenly: size 10 with 3 cells
        // gives widths of 4, 3 and 3. With size 64 and 8 cells, pixel (7, 0) is in cell 0 and
        // takes the first colour, (8, 0) has cell sum 1 and takes the second, and (8, 8) has sum 2
        // and takes the first again.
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
            var colors = DocumentValues.Convert<Color[]>(value, context);
            if (colors.Length == 0) return new Gradient();
            // Three colours give a step of 0.5 and times 0, 0.5 and 1. A single colour gets step
            // 0, since 1 / 0 is infinity and 0 times infinity would make its time NaN.
            var step = colors.Length > 1 ? 1f / (colors.Length - 1) : 0f;
            var gradient = new Gradient();
            // Each colour also yields an alpha key at the same time, so transparency written in
            // the colours carries into the gradient.
            gradient.SetKeys(colors.Select((k, i) => new GradientColorKey(k, i * step)).ToArray(),
                colors.Select((k, i) => new GradientAlphaKey(k.A, i * step)).ToArray());
            return gradient;
        }
        if (value.ValueKind != JsonValueKind.Object) throw context.Error("a gradient is an array of colours or an object of keys");
        var result = new Gradient();
        // Starts from a new gradient's own keys, so an object that gives only one of the two lists
        // keeps the default for the other.
        var colorKeys = result.ColorKeys;
        var alphaKeys = result.AlphaKeys;
        if (DocumentValues.TryGet(value, "colorKeys"u8, out var ck))
            colorKeys = GradientKeys(ck, "colorKeys", "color", context,
                (k, time) => new GradientColorKey(DocumentValues.Convert<Color>(k, context), time));
        if (DocumentValues.TryGet(value, "alphaKeys"u8, out var ak))
            alphaKeys = GradientKeys(ak, "alphaKeys", "alpha", context,
                (k, time) => new GradientAlphaKey(DocumentValues.Convert<float>(k, context), time));
        result.SetKeys(colorKeys, alphaKeys);
        return result;
    }

    /// <summary>
    /// Checks and walks the list for both kinds of key, leaving the value's conversion to the
    /// delegate. Keys stay in written order, and one without a "time" is placed at 0.
    /// </summary>
    private static T[] GradientKeys<T>(JsonElement keys, string what, string valueName, DocumentContext context,
        Func<JsonElement, float, T> make)
    {
        if (keys.ValueKind != JsonValueKind.Array)
            throw context.Error($"\"{what}\" must be an array of {{\"{valueName}\": .., \"time\": ..}}");
        var result = new T[keys.GetArrayLength()];
        var i = 0;
        foreach (var key in keys.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.Object || !DocumentValues.TryGet(key, valueName, out var keyValue))
                throw context.Error($"each of \"{what}\" needs a \"{valueName}\"");
            var time = DocumentValues.TryGet(key, "time"u8, out var t) ? DocumentValues.Convert<float>(t, context) : 0f;
            result[i++] = make(keyValue, time);
        }
        return result;
    }

    private static ParticleRange ReadRange(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Number) return new ParticleRange(DocumentValues.Convert<float>(value, context));
        // Any value but a number goes through the Vector2 conversion, so [1, 3] becomes X = 1 and
        // Y = 3, passed on in that order.
        var pair = DocumentValues.Convert<Vector2>(value, context);
        return new ParticleRange(pair.X, pair.Y);
    }

    /// <summary>
    /// An asset that is absent or not a T gives null and a warning naming the document and object,
    /// so the rest of the document still loads; callers must accept null.
    /// </summary>
    private static T? LoadResource<T>(string path, DocumentContext context) where T : class
    {
        var asset = EngineRuntime.Current.Resources.TryLoad(path, typeof(T)) as T;
        if (asset is null) Log.Warning($"{context.Source}: object '{context.ObjectPath}': {typeof(T).Name} '{path}' not found");
        return asset;
    }
}
