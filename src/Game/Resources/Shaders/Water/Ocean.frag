#version 330
in vec2 fragBumpUV;
in vec3 fragNormal;
in vec3 fragToEye;
in float fragFoam;
in float fragFog;
flat in vec3 fragLight;

uniform vec4 _Viewport;
uniform sampler2D _Ripples;
uniform sampler2D _Reflection;
uniform sampler2D _Refraction;
uniform float _Reflection_Present;
uniform float _Refraction_Present;
uniform float _BlendA;
uniform float _BlendB;
uniform vec4 _WaterColor;
uniform vec4 _SurfaceColor;
uniform vec4 _FoamColor;
uniform vec4 _SunDir;
uniform vec4 _FogColor;
uniform vec3 _LightColor[4];
uniform float _BumpStrength;
uniform float _Distortion;
uniform float _Shininess;
uniform float _Clarity;
uniform float _Reflectivity;

out vec4 finalColor;

// The sun's or moon's glint, half as sharp as pow(x, _Shininess) and a little dimmer: the ripples come from a map
// of 128 texels a side, and a needle-sharp highlight traced that map's grid as blocky, stepped patches, where a
// broader lobe melts into the water around it. Without the logarithm and exponential a software rasteriser
// spends most on: near 1, x^(s/2) ~ exp(-s (1 - x) / 2) ~ (1 - s (1 - x) / 256)^128, seven squarings.
float highlight(float x)
{
    float t = max(1.0 - _Shininess * (1.0 - x) * (1.0 / 256.0), 0.0);
    t *= t; t *= t; t *= t;
    t *= t; t *= t; t *= t; t *= t;
    return t * 0.8;
}

void main()
{
    // Fine ripples: the slopes of two maps a quarter period apart (red and green, blue and alpha of one
    // texture), blended by the time's cosine and sine.
    vec4 ripples = texture(_Ripples, fragBumpUV) * 2.0 - 1.0;
    vec2 a = ripples.xy;
    vec2 b = ripples.zw;
    vec2 slope = (a * _BlendA + b * _BlendB) * _BumpStrength;
    vec3 n = normalize(fragNormal - vec3(slope.x, 0.0, slope.y));
    vec3 v = normalize(fragToEye);

    float facing = clamp(dot(n, v), 0.0, 1.0);
    float f = 1.0 - facing;
    float f2 = f * f;
    float fresnel = 0.02 + _Reflectivity * f2 * f2 * f;

    // Deep water looking down, the lighter scattering colour towards the grazing angles.
    vec3 body = mix(_SurfaceColor.rgb, _WaterColor.rgb, facing) * fragLight;

    // Where the pixel lies in the view, 0 to 1 across it: where the two mirror views drew this point.
    vec2 screen = (gl_FragCoord.xy - _Viewport.xy) * _Viewport.zw;
    vec2 bend = n.xz * _Distortion;
    // What lies under the surface shows through where it was drawn (the refraction's alpha).
    vec4 under = texture(_Refraction, screen - bend);
    body = mix(body, under.rgb * _SurfaceColor.rgb * 1.6, under.a * _Refraction_Present * _Clarity * facing);

    vec3 mirrored = mix(_FogColor.rgb, texture(_Reflection, screen + bend).rgb, _Reflection_Present);
    vec3 color = mix(body, mirrored, fresnel);

    vec3 sun = normalize(_SunDir.xyz + vec3(0.0, 1e-4, 0.0));
    // The glint sees the ripples at a little over half their slope: at full slope a broad moon path showed the
    // ripple map's texels as a faint grid of squares.
    vec3 calm = normalize(fragNormal - vec3(slope.x, 0.0, slope.y) * 0.6);
    float glint = highlight(max(dot(reflect(-v, calm), sun), 0.0));
    color += _LightColor[0] * glint;

    float foam = clamp((fragFoam - 0.25 + (a.x - b.y) * 0.35) * 0.8, 0.0, 1.0);
    color = mix(color, _FoamColor.rgb * fragLight, foam);

    finalColor = vec4(mix(_FogColor.rgb, color, fragFog), 1.0);
}
