#version 330
in vec2 fragUV;

uniform sampler2D _MainTex;
uniform float _MainTex_Present;
uniform float _Timer;
uniform vec4 _Color;

out vec4 finalColor;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

// One layer of drops on a grid of cells: each cell holds a drop that slides down as time passes; gives the
// drop's bend (xy) and how much of it covers this point (z).
vec3 drops(vec2 uv, float cells, float t)
{
    vec2 grid = uv * vec2(cells, cells * 0.6);
    vec2 id = floor(grid);
    vec2 local = fract(grid) - 0.5;
    float r = hash(id);
    float fall = fract(r + t * (0.6 + r));
    vec2 centre = vec2((r - 0.5) * 0.5, 0.45 - fall * 0.9);
    vec2 d = local - centre;
    d.y *= 1.4;
    float size = 0.16 + 0.12 * hash(id + 7.0);
    float cover = smoothstep(size, size * 0.8, length(d));
    // The trail a drop leaves above itself.
    float trail = smoothstep(0.03, 0.0, abs(local.x - centre.x)) * step(centre.y, local.y) * 0.25 * (1.0 - fall);
    // A drop is a small lens: it turns the picture behind it over.
    return vec3(-d * cover * 0.35, max(cover, trail));
}

void main()
{
    // The splash lands full (timer 0), then runs off the lens over about a second of timer (ten seconds).
    float t = _Timer * 10.0;
    float wet = clamp(1.0 - _Timer * 1.1, 0.0, 1.0);
    vec3 a = drops(fragUV, 9.0, t * 0.35);
    vec3 b = drops(fragUV + 0.37, 15.0, t * 0.5);
    vec2 bend = (a.xy + b.xy) * wet;
    float cover = max(a.z, b.z * 0.8) * wet;

    // The sheet of water washing down the lens from the top.
    float sheetEdge = 1.15 - t * 0.45;
    float sheet = smoothstep(sheetEdge - 0.25, sheetEdge, fragUV.y) * wet;
    bend += vec2(sin(fragUV.y * 40.0 + t * 3.0), cos(fragUV.x * 30.0)) * 0.01 * sheet;

    vec3 picture = _MainTex_Present > 0.5 ? texture(_MainTex, fragUV + bend).rgb : vec3(0.0);
    float picturePart = _MainTex_Present > 0.5 ? 1.0 : 0.0;
    vec3 water = _Color.rgb;
    // Drops: the bent picture, a little lighter towards their lower edge where the light gathers; the sheet:
    // a pale wash of water colour.
    float glint = cover * smoothstep(0.0, 0.02, bend.y) * 0.35;
    vec3 colour = mix(picture, water, sheet * 0.3) * (1.0 - cover * 0.08) + glint;
    float alpha = max(picturePart, max(cover * 0.5, sheet * 0.4));
    finalColor = vec4(colour, alpha);
}
