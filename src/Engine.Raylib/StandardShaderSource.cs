/*
 * Builds the vertex and fragment GLSL text for one combination of shader features and geometry
 * kind. Build turns its two arguments into a block of preprocessor defines and puts that same
 * block ahead of two constant bodies, whose #ifdef sections then keep or drop code when the GLSL
 * is compiled. The vertex body passes its results to the fragment body through the frag*
 * variables, so a change to one of those declarations has to be made in both. No state is kept
 * between calls, and nothing here talks to OpenGL.
 */
using System.Text;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// The engine's standard GLSL program. Each shader's <see cref="ShaderFeatures"/> and each renderer's
/// <see cref="GeometryKind"/> turn into defines, so one source serves every built-in shader. Shaders with GLSL
/// of their own use the same attribute and uniform names.
/// </summary>
internal static class StandardShaderSource
{
    /// <summary>
    /// The result depends only on the arguments, and the text is put together anew on each call.
    /// With just Lit and Fog set and GeometryKind.Line, the prefix is the version line followed by
    /// LIT, VERTEX_COLOR, FOG and GEOMETRY_LINE, one define to a line.
    /// </summary>
    public static (string Vertex, string Fragment) Build(ShaderFeatures features, GeometryKind geometry)
    {
        // GLSL wants #version ahead of any other directive or code, so it starts the builder and
        // the bodies must not carry one of their own.
        var defines = new StringBuilder("#version 330\n");
        void Define(bool on, string name)
        {
            // A directive runs to the end of its line, so the newline is needed; the last one also
            // keeps the body's first declaration off the define.
            if (on) defines.Append("#define ").Append(name).Append('\n');
        }
        // These names must match the #ifdef spellings in the bodies exactly: a misspelt one raises
        // no error, its block is just left out.
        Define(features.HasFlag(ShaderFeatures.Lit), "LIT");
        Define(features.HasFlag(ShaderFeatures.Textured), "TEXTURED");
        Define(features.HasFlag(ShaderFeatures.Tinted), "TINTED");
        // The tint is doubled in the shader, alpha included, so a _TintColor of 0.5 in each
        // channel leaves the colour as it was and 1.0 doubles it. It multiplies on top of TINTED
        // when both are set.
        Define(features.HasFlag(ShaderFeatures.TintColor), "TINT_COLOR");
        // Lines and particles always carry their colours in the vertices.
        Define(features.HasFlag(ShaderFeatures.VertexColor) || geometry != GeometryKind.Mesh, "VERTEX_COLOR");
        // The define only compiles the fog in; _FogParams.x picks the curve at run time: under 0.5
        // none, under 1.5 linear, under 2.5 exponential, otherwise exponential squared. Linear fog
        // runs from z to w: with 10 and 50, a point at distance 20 keeps (50 - 20) / 40 = 0.75 of
        // its own colour.
        Define(features.HasFlag(ShaderFeatures.Fog), "FOG");
        Define(features.HasFlag(ShaderFeatures.MatCap), "MATCAP");
        // The cutoff is tested after texture, tints, vertex colour and line edge fade have been
        // multiplied in, so each of them can push a pixel below _Cutoff.
        Define(features.HasFlag(ShaderFeatures.AlphaTest), "ALPHA_TEST");
        Define(features.HasFlag(ShaderFeatures.SkyGradient), "SKY");
        // Water replaces the colour gathered so far and sets alpha to 1, so texture and tints
        // matter to it only through the alpha test before it. Lighting and fog still apply
        // afterwards.
        Define(features.HasFlag(ShaderFeatures.Water), "WATER");
        // Flat magenta takes the place of the whole colour calculation, fog and light included,
        // unless SKY is defined too, which is tested first. Vertices are still placed as usual.
        Define(features.HasFlag(ShaderFeatures.Error), "ERROR");
        // Setting z to w gives a depth of exactly 1 after the divide, so the depth comparison must
        // let equal values pass for it to show over a cleared buffer. It has no effect together
        // with SKY, which sets its own depth.
        Define(features.HasFlag(ShaderFeatures.FarPlane), "FAR_PLANE");
        Define(geometry == GeometryKind.Line, "GEOMETRY_LINE");
        Define(geometry == GeometryKind.Billboard, "GEOMETRY_BILLBOARD");
        var prefix = defines.ToString();
        // Both stages need the same prefix: fragAcross and fragHalfPixels, for one, are declared
        // only under GEOMETRY_LINE and must exist on both sides.
        return (prefix + Vertex, prefix + Fragment);
    }

    /// <summary>
    /// The second texture coordinate depends on the geometry: for lines its x is a signed half
    /// width, the sign naming the side, and for billboards it is the corner's offset in world
    /// units. Line example: with matProjection[1][1] = 1, a viewport 1000 high and depth 10, a
    /// pixel is 2 * 10 / 1000 = 0.02 units. A half width of 0.005 is then 0.25 pixels, so it is
    /// widened to 0.02 and its alpha scaled by max(0.5, 0.85) = 0.85. A _ViewportHeight of 0 skips
    /// the widening.
    /// </summary>
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexTangent;
        in vec4 vertexColor;

        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec3 _CameraPosition;
        uniform vec3 _CameraForward;
        uniform float _CameraOrtho;
        uniform float _ViewportHeight;
        uniform vec4 _MainTex_ST;
        uniform mat4 _InvViewProj;
        uniform float _SkyAtFarPlane;

        out vec2 fragUV;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragViewNormal;
        out vec3 fragWorldPos;
        out vec4 fragClip;
        out float fragFoam;
        #ifdef GEOMETRY_LINE
        out float fragAcross;
        out float fragHalfPixels;
        #endif

        void main()
        {
        #ifdef SKY
            // A full-screen quad just in front of the far plane. The view ray through a point of the screen runs
            // linearly across it, so it is worked out at the corners (fragWorldPos carries it) and the fragment
            // only normalises it.
            fragUV = vertexTexCoord;
            fragColor = vec4(1.0);
            fragNormal = vec3(0.0, 1.0, 0.0);
            fragViewNormal = fragNormal;
            vec4 far = _InvViewProj * vec4(vertexPosition.xy, 1.0, 1.0);
            vec4 near = _InvViewProj * vec4(vertexPosition.xy, -1.0, 1.0);
            fragWorldPos = far.xyz / far.w - near.xyz / near.w;
            fragFoam = 0.0;
            fragClip = vec4(vertexPosition.xy, 1.0, 1.0);
            gl_Position = vec4(vertexPosition.xy, _SkyAtFarPlane > 0.5 ? 1.0 : 0.99999, 1.0);
        #else
            vec3 worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
        #ifdef GEOMETRY_BILLBOARD
            // Particles: each corner moves in the camera's plane (the view matrix's first two rows).
            vec3 right = normalize(vec3(matView[0][0], matView[1][0], matView[2][0]));
            vec3 up = normalize(vec3(matView[0][1], matView[1][1], matView[2][1]));
            worldPos += right * vertexTexCoord2.x + up * vertexTexCoord2.y;
            // A particle right in front of the lens would fill the view as a glare: the more of the screen it
            // covers, the fainter it is, gone once it would stand a fifth of the screen tall.
            float reach = _CameraOrtho > 0.5 ? 0.0
                : length(vertexTexCoord2) * matProjection[1][1] / max((matProjection * matView * vec4(worldPos, 1.0)).w, 1e-3);
            float lensFade = 1.0 - smoothstep(0.12, 0.3, reach);
        #endif
        #ifdef GEOMETRY_LINE
            // Lines: each side moves across the line's direction, turned towards the camera.
            vec3 direction = (matModel * vec4(vertexTangent.xyz, 0.0)).xyz;
            vec3 toCamera = _CameraOrtho > 0.5 ? -_CameraForward : _CameraPosition - worldPos;
            vec3 side = cross(direction, toCamera);
            float sideLength = length(side);
            side = sideLength > 1e-6 ? side / sideLength : vec3(0.0, 1.0, 0.0);
            // A line thinner than two pixels would break up into dashes where it crosses the pixel grid: it is
            // drawn two pixels wide with edges that fade to nothing (an antialiased line about a pixel strong),
            // and fainter the thinner it is, down to a floor that keeps a far line readable.
            float halfWidth = vertexTexCoord2.x;
            float coverage = 1.0;
            fragAcross = halfWidth >= 0.0 ? 1.0 : -1.0;
            fragHalfPixels = 1e4;
            if (_ViewportHeight > 0.0 && halfWidth != 0.0)
            {
                float depth = _CameraOrtho > 0.5 ? 1.0 : (matProjection * matView * vec4(worldPos, 1.0)).w;
                float pixel = 2.0 * depth / (matProjection[1][1] * _ViewportHeight);
                fragHalfPixels = abs(halfWidth) / pixel;
                if (fragHalfPixels < 1.0)
                {
                    coverage = max(2.0 * fragHalfPixels, 0.85);
                    fragHalfPixels = 1.0;
                    halfWidth = sign(halfWidth) * pixel;
                }
            }
            worldPos += side * halfWidth;
        #endif
            fragWorldPos = worldPos;
            fragUV = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
        #ifdef GEOMETRY_LINE
            fragColor.a *= coverage;
        #endif
        #ifdef GEOMETRY_BILLBOARD
            fragColor.a *= lensFade;
        #endif
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragViewNormal = (matView * vec4(fragNormal, 0.0)).xyz;
            fragFoam = vertexTangent.w;
            gl_Position = matProjection * matView * vec4(worldPos, 1.0);
            fragClip = gl_Position;
        #ifdef FAR_PLANE
            // Exactly at the far plane where the view draws its sky last: a depth test then lets it through only
            // where nothing else was drawn.
            if (_SkyAtFarPlane > 0.5) gl_Position.z = gl_Position.w;
        #endif
        #endif
        }
        """;

    /// <summary>
    /// The order of steps matters: fog comes last so that its colour is not lit. _LightCount must
    /// not exceed 4, the size of the light arrays. _LightDir points the way the light travels and
    /// is negated before use, while _SunDir points towards the sun. For water, a view with facing
    /// 0.5 gives a fresnel of 0.125, hence 0.35 + 0.65 * 0.125 = 0.43 of the surface colour; the
    /// small y added to _SunDir keeps a zero vector from being normalised.
    /// </summary>
    private const string Fragment = """
        in vec2 fragUV;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragViewNormal;
        in vec3 fragWorldPos;
        in vec4 fragClip;
        in float fragFoam;
        #ifdef GEOMETRY_LINE
        in float fragAcross;
        in float fragHalfPixels;
        #endif

        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _TintColor;
        uniform sampler2D _MatCap;
        uniform float _Cutoff;
        uniform vec3 _Ambient;
        uniform int _LightCount;
        uniform vec3 _LightDir[4];
        uniform vec3 _LightColor[4];
        uniform vec4 _FogColor;
        uniform vec4 _FogParams;
        uniform vec3 _CameraPosition;
        uniform mat4 _InvViewProj;
        uniform vec4 _TopColor;
        uniform vec4 _HorizonColor;
        uniform vec4 _BottomColor;
        uniform float _Exponent;
        uniform vec4 _WaterColor;
        uniform vec4 _SurfaceColor;
        uniform vec4 _SunDir;
        uniform sampler2D _Reflection;
        uniform float _Reflection_Present;

        out vec4 finalColor;

        vec3 lightAt(vec3 normal)
        {
            vec3 light = _Ambient;
            for (int i = 0; i < _LightCount; i++)
                light += _LightColor[i] * max(dot(normal, -_LightDir[i]), 0.0);
            return light;
        }

        vec3 fogged(vec3 color)
        {
            if (_FogParams.x < 0.5) return color;
            float d = length(_CameraPosition - fragWorldPos);
            float visible;
            if (_FogParams.x < 1.5) visible = clamp((_FogParams.w - d) / max(_FogParams.w - _FogParams.z, 1e-4), 0.0, 1.0);
            else if (_FogParams.x < 2.5) visible = exp(-_FogParams.y * d);
            else { float x = _FogParams.y * d; visible = exp(-x * x); }
            return mix(_FogColor.rgb, color, visible);
        }

        void main()
        {
        #ifdef SKY
            float h = clamp(normalize(fragWorldPos).y, -1.0, 1.0);
            vec4 sky = mix(_HorizonColor, h >= 0.0 ? _TopColor : _BottomColor, pow(abs(h), max(_Exponent, 0.01)));
            finalColor = vec4(sky.rgb, 1.0);
        #elif defined(ERROR)
            finalColor = vec4(1.0, 0.0, 1.0, 1.0);
        #else
            vec4 color = vec4(1.0);
        #ifdef TEXTURED
            color *= texture(_MainTex, fragUV);
        #endif
        #ifdef TINTED
            color *= _Color;
        #endif
        #ifdef TINT_COLOR
            color *= 2.0 * _TintColor;
        #endif
        #ifdef VERTEX_COLOR
            color *= fragColor;
        #endif
        #ifdef GEOMETRY_LINE
            // The last pixel at either edge fades out, so that a thin line has no stair steps.
            color.a *= clamp((1.0 - abs(fragAcross)) * fragHalfPixels, 0.0, 1.0);
        #endif
        #ifdef MATCAP
            vec3 viewNormal = normalize(fragViewNormal);
            color.rgb *= texture(_MatCap, viewNormal.xy * 0.5 + 0.5).rgb * 2.0;
        #endif
        #ifdef ALPHA_TEST
            if (color.a < _Cutoff) discard;
        #endif
        #ifdef WATER
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(_CameraPosition - fragWorldPos);
            float facing = max(dot(n, toEye), 0.0);
            float fresnel = pow(1.0 - facing, 3.0);
            vec3 water = mix(_WaterColor.rgb, _SurfaceColor.rgb, 0.35 + 0.65 * fresnel);
            if (_Reflection_Present > 0.5)
            {
                vec2 screen = fragClip.xy / fragClip.w * 0.5 + 0.5 + n.xz * 0.03;
                water = mix(water, texture(_Reflection, screen).rgb, 0.15 + 0.55 * fresnel);
            }
            vec3 sun = normalize(_SunDir.xyz + vec3(0.0, 1e-4, 0.0));
            float glint = pow(max(dot(reflect(-sun, n), toEye), 0.0), 80.0);
            water += vec3(glint) * 0.8;
            water = mix(water, vec3(0.95), clamp(fragFoam * 0.6, 0.0, 1.0));
            color = vec4(water, 1.0);
        #endif
        #ifdef LIT
            color.rgb *= lightAt(normalize(fragNormal));
        #endif
        #ifdef FOG
            color.rgb = fogged(color.rgb);
        #endif
            finalColor = color;
        #endif
        }
        """;
}
