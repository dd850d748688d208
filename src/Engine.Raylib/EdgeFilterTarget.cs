using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The off-screen picture that the 3D scene's screen views draw into when edges are smoothed by a filter, and its
/// copy to the screen through the filter. The filter finds edges from the contrast of each pixel's neighbours
/// and blends along them: one full-screen pass with nine texture reads a pixel, which costs a software rasteriser
/// much less than drawing everything at four samples a pixel.
/// </summary>
internal sealed class EdgeFilterTarget : IDisposable
{
    private RenderTexture2D _target;
    private Raylib_cs.Shader _filter;
    private int _texelLocation = -1;
    private bool _loaded;

    /// <summary>True between <see cref="Begin"/> and <see cref="EndAndCopy"/>.</summary>
    public bool IsDrawing { get; private set; }

    /// <summary>Binds the picture at the screen's size, cleared to <paramref name="clear"/>.</summary>
    public bool Begin(Raylib_cs.Color clear)
    {
        var width = Raylib_cs.Raylib.GetRenderWidth();
        var height = Raylib_cs.Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0 || !Ensure(width, height)) return false;
        Raylib_cs.Raylib.BeginTextureMode(_target);
        Raylib_cs.Raylib.ClearBackground(clear);
        IsDrawing = true;
        return true;
    }

    /// <summary>Binds the picture again after a view drew into a texture of its own.</summary>
    public void Resume()
    {
        if (IsDrawing) Raylib_cs.Raylib.BeginTextureMode(_target);
    }

    /// <summary>Unbinds the picture and copies it over the whole screen through the filter.</summary>
    public void EndAndCopy()
    {
        if (!IsDrawing) return;
        IsDrawing = false;
        Raylib_cs.Raylib.EndTextureMode();
        Copy();
    }

    /// <summary>
    /// Makes the picture and the filter ready and copies through the filter into the screen's bottom left pixel
    /// only, so that the renderer compiles the copy before the first frame that needs it. The frame's clear or
    /// copy covers that pixel.
    /// </summary>
    public void WarmUp()
    {
        var width = Raylib_cs.Raylib.GetRenderWidth();
        var height = Raylib_cs.Raylib.GetRenderHeight();
        if (IsDrawing || width <= 0 || height <= 0 || !Ensure(width, height)) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Copy();
        Rlgl.DisableScissorTest();
    }

    private void Copy()
    {
        var texture = _target.Texture;
        Raylib_cs.Raylib.BeginShaderMode(_filter);
        Raylib_cs.Raylib.SetShaderValue(_filter, _texelLocation,
            new System.Numerics.Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        // Opaque: the picture's alpha is whatever its blended draws left, the screen shows none of it.
        Rlgl.DisableColorBlend();
        Raylib_cs.Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib_cs.Raylib.EndShaderMode();
    }

    private bool Ensure(int width, int height)
    {
        if (_loaded && _target.Texture.Width == width && _target.Texture.Height == height) return true;
        if (!_loaded)
        {
            _filter = Raylib_cs.Raylib.LoadShaderFromMemory(null, FilterSource);
            _texelLocation = Raylib_cs.Raylib.GetShaderLocation(_filter, "texel");
        }
        else Raylib_cs.Raylib.UnloadRenderTexture(_target);
        _target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        // The filter reads between pixels.
        Raylib_cs.Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _loaded = true;
        return _target.Id != 0 && _filter.Id != 0;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib_cs.Raylib.UnloadRenderTexture(_target);
        Raylib_cs.Raylib.UnloadShader(_filter);
    }

    // Edge directions from the luma of the four diagonal neighbours; the blend along the edge is two reads near
    // the pixel, widened to four where that stays within the neighbours' range. The picture's rows run from the
    // bottom like the screen's, so the pixel's own place reads it the right way up.
    private const string FilterSource = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        const float reduceMul = 1.0 / 8.0;
        const float reduceMin = 1.0 / 128.0;
        const float spanMax = 8.0;

        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec2 uv = gl_FragCoord.xy * texel;
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lm = dot(m, toLuma);
            float nw = dot(texelFetch(texture0, p + ivec2(-1, 1), 0).rgb, toLuma);
            float ne = dot(texelFetch(texture0, p + ivec2(1, 1), 0).rgb, toLuma);
            float sw = dot(texelFetch(texture0, p + ivec2(-1, -1), 0).rgb, toLuma);
            float se = dot(texelFetch(texture0, p + ivec2(1, -1), 0).rgb, toLuma);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));

            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.25 * reduceMul, reduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-spanMax), vec2(spanMax)) * texel;

            vec3 near = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb
                             + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb
                                           + texture(texture0, uv + dir * 0.5).rgb);
            float lw = dot(wide, toLuma);
            finalColor = vec4((lw < lo || lw > hi) ? near : wide, 1.0);
        }
        """;
}
