/*
 * Builds a Shader from a JSON document and the two GLSL files it names. RegisterLoader has to run
 * on a store before Load can get shaders from it, since the loader it ties to the extension does
 * the reading. That loader parses the JSON and passes the root to Parse, which uses ReadProperty
 * for each property and Source for each GLSL text. A bad part throws an error made by the shared
 * DocumentContext, so no half-built shader comes out. The class keeps no state between loads.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Assets;
using Engine.Documents;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Shaders that ship as resources: "Shaders/Water/Ocean.shader" is the shader named "Water/Ocean", found the
/// first time a material asks for that name. The document gives the properties with their defaults, the render
/// state and the two GLSL files beside it:
/// <code>
/// { "properties": { "_Color": { "color": [1, 1, 1, 1] }, "_Strength": { "float": 0.5 },
///                   "_Dir": { "vector": [0, 1, 0, 0] }, "_MainTex": "texture" },
///   "queue": 2000, "blend": "Opaque", "cull": "Back", "zWrite": true, "zTest": true,
///   "vertex": "Ocean.vert", "fragment": "Ocean.frag" }
/// </code>
/// </summary>
public static class ShaderDocuments
{
    public const string Extension = ".shader";
    public const string Folder = "Shaders/";

    /// <summary>
    /// A result that is null or not a Shader becomes null, which ShaderRegistry's load function
    /// also uses for "no such shader".
    /// </summary>
    internal static Shader? Load(ResourceStore resources, string name) =>
        resources.TryLoad(Folder + name, typeof(Shader)) as Shader;

    internal static void RegisterLoader(ResourceStore store) => store.RegisterLoader(Extension, file =>
    {
        // The parsed document is disposed when the loader returns, so the Shader must hold
        // converted values and strings, never a JsonElement.
        using var json = JsonDocument.Parse(File.ReadAllText(file.FullPath), new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        // "Shaders/Water/Ocean" becomes "Water/Ocean". This must equal the name asked for:
        // ShaderRegistry registers the shader under its own name, then looks up the requested one.
        var name = file.Path.StartsWith(Folder, StringComparison.Ordinal) ? file.Path[Folder.Length..] : file.Path;
        return Parse(json.RootElement, name, file.FullPath, new DocumentContext(file.Path));
    });

    private static Shader Parse(JsonElement root, string name, string fullPath, DocumentContext context)
    {
        if (root.ValueKind != JsonValueKind.Object) throw context.Error("a shader document is an object");
        var properties = new List<ShaderProperty>();
        if (root.TryGetProperty("properties", out var list))
        {
            if (list.ValueKind != JsonValueKind.Object) throw context.Error("\"properties\" is an object of names");
            // A name given twice is added twice; the Shader's lookup by name then keeps the later
            // one.
            foreach (var entry in list.EnumerateObject()) properties.Add(ReadProperty(entry, context));
        }
        // The fallback covers only an absent key; a present one goes through conversion whatever
        // its value.
        T Read<T>(string key, T fallback) =>
            root.TryGetProperty(key, out var v) ? (T)DocumentValues.Convert(v, typeof(T), context)! : fallback;
        // ColorWrite and Features are not read from the document and keep the Shader's initial
        // values.
        return new Shader
        {
            Name = name,
            Properties = properties,
            RenderQueue = Read("queue", RenderQueue.Geometry),
            Blend = Read("blend", ShaderBlend.Opaque),
            Cull = Read("cull", ShaderCull.Back),
            ZWrite = Read("zWrite", true),
            ZTest = Read("zTest", true),
            VertexSource = Source(root, "vertex", fullPath, context),
            FragmentSource = Source(root, "fragment", fullPath, context),
        };
    }

    private static ShaderProperty ReadProperty(JsonProperty entry, DocumentContext context)
    {
        var value = entry.Value;
        if (value.ValueKind == JsonValueKind.String && value.GetString() == "texture")
            return ShaderProperty.Texture(entry.Name);
        if (value.ValueKind == JsonValueKind.Object)
        {
            // The first key found wins, in the order float, color, vector; others beside it are
            // ignored.
            if (value.TryGetProperty("float", out var f))
                return ShaderProperty.Float(entry.Name, (float)DocumentValues.Convert(f, typeof(float), context)!);
            if (value.TryGetProperty("color", out var c))
            {
                var color = (Color)DocumentValues.Convert(c, typeof(Color), context)!;
                return ShaderProperty.Color(entry.Name, color.R, color.G, color.B, color.A);
            }
            if (value.TryGetProperty("vector", out var v))
                return ShaderProperty.Vector(entry.Name, (Vector4)DocumentValues.Convert(v, typeof(Vector4), context)!);
        }
        throw context.Error($"property '{entry.Name}' is \"texture\" or {{\"float\"|\"color\"|\"vector\": default}}");
    }

    // The GLSL files sit beside the document; a name that reaches elsewhere is refused.
    private static string Source(JsonElement root, string key, string fullPath, DocumentContext context)
    {
        // Both keys are required, so a document with only one GLSL file fails to load.
        if (!root.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
            throw context.Error($"\"{key}\" names the GLSL file beside the shader document");
        var file = value.GetString()!;
        // "../Ocean.vert" is refused because its file name part, "Ocean.vert", differs from the
        // whole.
        if (file.Length == 0 || Path.GetFileName(file) != file)
            throw context.Error($"\"{key}\": '{file}' must be a file name beside the shader document");
        var path = Path.Combine(Path.GetDirectoryName(fullPath)!, file);
        if (!File.Exists(path)) throw context.Error($"\"{key}\": '{file}' not found beside the shader document");
        return File.ReadAllText(path);
    }
}
