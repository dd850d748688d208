/*
 * Describes shaders as data: each entry pairs a material-facing name with its properties, feature
 * flags and draw state. Create yields the whole set, passing blended entries through Transparent
 * or Particles, which fix the state those kinds share. Fallback is separate and builds a single
 * error shader for whatever name it is given. The static property objects are reused across many
 * entries, so they must be treated as read-only.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The shaders every run has, by the names that game materials ask for.</summary>
internal static class BuiltinShaders
{
    /// <summary>
    /// Base flags of the lit entries. Those that also list _Color add Tinted; Mobile/Diffuse has no
    /// _Color and uses this as it is.
    /// </summary>
    private const ShaderFeatures LitTextured = ShaderFeatures.Lit | ShaderFeatures.Textured | ShaderFeatures.Fog;
    private const ShaderFeatures ParticleLook = ShaderFeatures.Textured | ShaderFeatures.VertexColor;

    private static readonly ShaderProperty MainTex = ShaderProperty.Texture("_MainTex");
    private static readonly ShaderProperty Color = ShaderProperty.Color("_Color");
    /// <summary>
    /// Defaults to 0.5 in all four channels, alpha included. Entries that list it also set the
    /// TintColor flag, which is distinct from the Tinted flag that goes with _Color.
    /// </summary>
    private static readonly ShaderProperty TintColor = ShaderProperty.Color("_TintColor", 0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Must stay below MainTex and Color: static fields initialise in textual order, so placed
    /// higher the array would copy them before they are set. One array serves four entries, the
    /// opaque and transparent VertexLit under two names each.
    /// </summary>
    private static readonly ShaderProperty[] VertexLitProperties =
    [
        Color, ShaderProperty.Color("_SpecColor", 1f, 1f, 1f), ShaderProperty.Color("_Emission", 0f, 0f, 0f),
        ShaderProperty.Float("_Shininess", 0.7f), MainTex,
    ];

    /// <summary>
    /// An iterator, so nothing is built until the result is enumerated, and each enumeration builds
    /// new Shader objects. Enumerate once and keep the results if shader identity matters.
    /// </summary>
    public static IEnumerable<Shader> Create()
    {
        yield return new Shader { Name = "Mobile/Diffuse", Properties = [MainTex], Features = LitTextured };
        // Each name gets its own Shader, equal to the other but for Name. A change inside the loop
        // therefore reaches both spellings.
        foreach (var name in new[] { "Diffuse", "Legacy Shaders/Diffuse" })
            yield return new Shader
            {
                Name = name, Properties = [Color, MainTex], Features = LitTextured | ShaderFeatures.Tinted,
            };
        foreach (var name in new[] { "VertexLit", "Legacy Shaders/VertexLit" })
            yield return new Shader
            {
                Name = name, Properties = VertexLitProperties, Features = LitTextured | ShaderFeatures.Tinted,
            };
        // Same properties and features as the opaque VertexLit; only the blend, depth write and
        // queue set by Transparent differ.
        foreach (var name in new[] { "Transparent/VertexLit", "Legacy Shaders/Transparent/VertexLit" })
            yield return Transparent(name, VertexLitProperties, LitTextured | ShaderFeatures.Tinted);
        foreach (var name in new[] { "Transparent/Diffuse", "Legacy Shaders/Transparent/Diffuse" })
            yield return Transparent(name, [Color, MainTex], LitTextured | ShaderFeatures.Tinted);

        yield return new Shader
        {
            Name = "Unlit/Texture", Properties = [MainTex], Features = ShaderFeatures.Textured | ShaderFeatures.Fog,
        };
        // The flags mirror the properties: with no _MainTex there is no Textured flag. Keep the
        // two in step when editing an entry.
        yield return new Shader
        {
            Name = "Unlit/Color", Properties = [Color], Features = ShaderFeatures.Tinted | ShaderFeatures.Fog,
        };
        yield return Transparent("Unlit/Transparent", [MainTex], ShaderFeatures.Textured | ShaderFeatures.Fog);
        // Built directly rather than through Transparent, because cut-out pixels are either kept
        // or dropped: blend and depth write stay at Shader's defaults, and only the queue moves.
        yield return new Shader
        {
            Name = "Unlit/Transparent Cutout", Properties = [MainTex, ShaderProperty.Float("_Cutoff", 0.5f)],
            Features = ShaderFeatures.Textured | ShaderFeatures.AlphaTest | ShaderFeatures.Fog,
            RenderQueue = RenderQueue.AlphaTest,
        };
        yield return new Shader
        {
            Name = "MatCap/Vertex/Textured Multiply",
            Properties = [Color, MainTex, ShaderProperty.Texture("_MatCap")],
            Features = ShaderFeatures.Textured | ShaderFeatures.Tinted | ShaderFeatures.MatCap | ShaderFeatures.Fog,
        };

        // ParticleLook has no Fog flag, so none of the particle entries ask for fog.
        foreach (var name in new[] { "Particles/Additive", "Legacy Shaders/Particles/Additive" })
            yield return Particles(name, ShaderBlend.Additive, [TintColor, MainTex], ParticleLook | ShaderFeatures.TintColor);
        foreach (var name in new[] { "Particles/Alpha Blended", "Legacy Shaders/Particles/Alpha Blended" })
            yield return Particles(name, ShaderBlend.Alpha, [TintColor, MainTex], ParticleLook | ShaderFeatures.TintColor);
        // The mobile variants list no _TintColor, so they leave out the TintColor flag as well.
        yield return Particles("Mobile/Particles/Additive", ShaderBlend.Additive, [MainTex], ParticleLook);
        yield return Particles("Mobile/Particles/Alpha Blended", ShaderBlend.Alpha, [MainTex], ParticleLook);
        yield return Particles("Sprites/Default", ShaderBlend.Alpha, [Color, MainTex], ParticleLook | ShaderFeatures.Tinted);

        // Depth test and depth write are both off, so only the Background queue keeps the sky
        // behind the scene; drawn later, it would cover what is already there.
        yield return new Shader
        {
            Name = "Skybox/Gradient",
            Properties =
            [
                ShaderProperty.Color("_TopColor", 0.18f, 0.38f, 0.78f),
                ShaderProperty.Color("_HorizonColor", 0.72f, 0.84f, 0.95f),
                ShaderProperty.Color("_BottomColor", 0.30f, 0.36f, 0.42f),
                ShaderProperty.Float("_Exponent", 0.6f),
            ],
            Features = ShaderFeatures.SkyGradient | ShaderFeatures.FarPlane, RenderQueue = RenderQueue.Background,
            ZWrite = false, ZTest = false,
            Cull = ShaderCull.Off,
        };
        // A dome or backdrop mesh around the scene: unlit, tinted (its alpha fades one sky into the next).
        yield return new Shader
        {
            Name = "Sky/Dome", Properties = [Color, MainTex],
            Features = ShaderFeatures.Textured | ShaderFeatures.Tinted | ShaderFeatures.VertexColor | ShaderFeatures.FarPlane,
            RenderQueue = RenderQueue.Background, Blend = ShaderBlend.Alpha, ZWrite = false, Cull = ShaderCull.Off,
        };
        // Depth only, after the opaque models and before the sea: laid over the open inside of a boat, it keeps the
        // water from being drawn where the boat's floor lies below the waves.
        yield return new Shader
        {
            Name = "Depth/Mask", Properties = [], Features = ShaderFeatures.None, ColorWrite = false,
            RenderQueue = RenderQueue.Geometry + 100, Cull = ShaderCull.Off,
        };
        // Sets no blend, queue or depth state, so Shader's defaults apply. _BlendA and _BlendB
        // likewise take the default of ShaderProperty.Float.
        yield return new Shader
        {
            Name = "Water/Surface",
            Properties =
            [
                ShaderProperty.Color("_WaterColor", 0.3f, 0.4f, 0.3f), ShaderProperty.Color("_SurfaceColor", 0.3f, 0.5f, 0.3f),
                ShaderProperty.Texture("_Reflection"), ShaderProperty.Texture("_Refraction"),
                ShaderProperty.Texture("_BumpMap"), ShaderProperty.Texture("_BumpMap2"),
                ShaderProperty.Vector("_SunDir", new Vector4(0.3f, 0.6f, 0.7f, 0f)), ShaderProperty.Vector("_Size", Vector4.One),
                ShaderProperty.Float("_BlendA"), ShaderProperty.Float("_BlendB"),
            ],
            Features = ShaderFeatures.Water | ShaderFeatures.Fog,
        };
    }

    /// <summary>The magenta stand-in, named after the shader that was asked for.</summary>
    public static Shader Fallback(string requestedName) => new()
    {
        Name = requestedName, Properties = [Color, MainTex], Features = ShaderFeatures.Error, IsFallback = true,
    };

    /// <summary>
    /// Depth write is off so that a blended surface does not hide others drawn after it. Culling
    /// stays at Shader's default, unlike in Particles.
    /// </summary>
    private static Shader Transparent(string name, ShaderProperty[] properties, ShaderFeatures features) => new()
    {
        Name = name, Properties = properties, Features = features, Blend = ShaderBlend.Alpha, ZWrite = false,
        RenderQueue = RenderQueue.Transparent,
    };

    /// <summary>
    /// Culling is off so that flat particles and sprites show from both sides.
    /// </summary>
    private static Shader Particles(string name, ShaderBlend blend, ShaderProperty[] properties, ShaderFeatures features) =>
        new()
        {
            Name = name, Properties = properties, Features = features, Blend = blend, ZWrite = false,
            Cull = ShaderCull.Off, RenderQueue = RenderQueue.Transparent,
        };
}
