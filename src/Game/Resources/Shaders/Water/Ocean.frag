#version 330
in vec2 fragBumpUV;
in vec3 fragNormal;
in vec3 fragToEye;
in vec4 fragClip;
in float fragFoam;
in float fragFog;
in vec3 fragLight;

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

    vec2 screen = fragClip.xy / fragClip.w * 0.5 + 0.5;
    vec2 bend = n.xz * _Distortion;
    // What lies under the surface shows through where it was drawn (the refraction's alpha).
    vec4 under = texture(_Refraction, screen - bend);
    body = mix(body, under.rgb * _SurfaceColor.rgb * 1.6, under.a * _Refraction_Present * _Clarity * facing);

    vec3 mirrored = mix(_FogColor.rgb, texture(_Reflection, screen + bend).rgb, _Reflection_Present);
    vec3 color = mix(body, mirrored, fresnel);

    vec3 sun = normalize(_SunDir.xyz + vec3(0.0, 1e-4, 0.0));
    float glint = pow(max(dot(reflect(-v, n), sun), 0.0), _Shininess);
    color += _LightColor[0] * glint;

    float foam = clamp((fragFoam - 0.25 + (a.x - b.y) * 0.35) * 0.8, 0.0, 1.0);
    color = mix(color, _FoamColor.rgb * fragLight, foam);

    finalColor = vec4(mix(_FogColor.rgb, color, fragFog), 1.0);
}
