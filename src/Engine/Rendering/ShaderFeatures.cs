namespace Engine.Rendering;

/// <summary>What the engine's standard program does for a shader; hosts build one program per combination.</summary>
[Flags]
public enum ShaderFeatures
{
    None = 0,
    /// <summary>Diffuse light from the directional lights plus the ambient light.</summary>
    Lit = 1 << 0,
    /// <summary>Multiplies by the main texture "_MainTex" (with its offset and scale).</summary>
    Textured = 1 << 1,
    /// <summary>Multiplies by "_Color".</summary>
    Tinted = 1 << 2,
    /// <summary>Multiplies by twice "_TintColor", as particle shaders do.</summary>
    TintColor = 1 << 3,
    /// <summary>Multiplies by the mesh's vertex colours.</summary>
    VertexColor = 1 << 4,
    /// <summary>Blends towards the fog colour with distance when fog is on.</summary>
    Fog = 1 << 5,
    /// <summary>Multiplies by "_MatCap" looked up by the normal as the camera sees it.</summary>
    MatCap = 1 << 6,
    /// <summary>Drops fragments whose alpha is below "_Cutoff".</summary>
    AlphaTest = 1 << 7,
    /// <summary>A sky gradient over the whole view from "_TopColor", "_HorizonColor" and "_BottomColor".</summary>
    SkyGradient = 1 << 8,
    /// <summary>Water: "_WaterColor" and "_SurfaceColor" by viewing angle, "_Reflection" projected from the screen,
    /// foam from the tangents' fourth component.</summary>
    Water = 1 << 9,
    /// <summary>The stand-in for a missing shader: plain magenta, so the fault shows.</summary>
    Error = 1 << 10,
    /// <summary>Lies at the far plane, behind everything (a sky): hosts may draw it after the opaque models, where
    /// none of them was drawn, instead of under them.</summary>
    FarPlane = 1 << 11,
}
