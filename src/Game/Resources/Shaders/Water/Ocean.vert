#version 330
// Everything that changes slowly across the sea is worked out here, once a vertex, so that the fragment stage
// (the costly one on a software rasteriser) only samples and mixes. Each value handed on costs the rasteriser an
// interpolation a pixel: the point's place on the screen comes from the pixel itself, and the light, the same
// all over the sea, is handed on flat.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexTangent;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform mat4 matNormal;
uniform vec3 _CameraPosition;
uniform vec4 _FogParams;
uniform vec3 _Ambient;
uniform int _LightCount;
uniform vec3 _LightDir[4];
uniform vec3 _LightColor[4];
uniform float _BumpTiling;

out vec2 fragBumpUV;
out vec3 fragNormal;
out vec3 fragToEye;
out float fragFoam;
out float fragFog;
flat out vec3 fragLight;

void main()
{
    vec3 worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
    fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    fragToEye = _CameraPosition - worldPos;
    fragBumpUV = vertexTexCoord * _BumpTiling;
    fragFoam = vertexTangent.w;

    // How much of the water's own colour is left through the fog (1: none of the fog).
    float d = length(fragToEye);
    float visible = 1.0;
    if (_FogParams.x > 0.5 && _FogParams.x < 1.5)
        visible = clamp((_FogParams.w - d) / max(_FogParams.w - _FogParams.z, 1e-4), 0.0, 1.0);
    else if (_FogParams.x > 1.5 && _FogParams.x < 2.5)
        visible = exp(-_FogParams.y * d);
    else if (_FogParams.x > 2.5)
    {
        float x = _FogParams.y * d;
        visible = exp(-x * x);
    }
    fragFog = visible;

    // The light that falls on level water: the sky's ambient plus the lights from above.
    vec3 light = _Ambient;
    for (int i = 0; i < _LightCount; i++)
        light += _LightColor[i] * max(-_LightDir[i].y, 0.0);
    fragLight = light;

    gl_Position = matProjection * matView * vec4(worldPos, 1.0);
}
