{
  // The sea of the fishing spots (OceanCS): waves from the tile meshes, fine ripples from two normal maps
  // blended by _BlendA and _BlendB (read together from _Ripples, their slopes packed in one texture), the
  // planar reflection and refraction, foam from the tangents' fourth component. Drawn after the opaque models,
  // so that the boat and the fish hide the water they cover.
  "properties": {
    "_WaterColor": { "color": [0.3, 0.4, 0.3, 1] },
    "_SurfaceColor": { "color": [0.3, 0.5, 0.3, 1] },
    "_FoamColor": { "color": [0.93, 0.96, 0.97, 1] },
    "_Reflection": "texture",
    "_Refraction": "texture",
    "_BumpMap": "texture",
    "_BumpMap2": "texture",
    "_Ripples": "texture",
    "_SunDir": { "vector": [0.3, 0.6, 0.7, 0] },
    "_Size": { "vector": [150, 1, 150, 0] },
    "_BlendA": { "float": 1 },
    "_BlendB": { "float": 0 },
    "_BumpTiling": { "float": 8 },
    "_BumpStrength": { "float": 1 },
    "_Distortion": { "float": 0.04 },
    "_Shininess": { "float": 300 },
    "_Clarity": { "float": 0.55 },
    "_Reflectivity": { "float": 0.7 }
  },
  "queue": 2450,
  "blend": "Opaque",
  "cull": "Back",
  "vertex": "Ocean.vert",
  "fragment": "Ocean.frag"
}
