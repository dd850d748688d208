{
  // Water thrown against the lens: the picture under the panel (_MainTex, the main camera's texture) seen
  // through running drops that bend it, with a bright sheet that washes down and fades as _Timer grows.
  "properties": {
    "_MainTex": "texture",
    "_Timer": { "float": 0 },
    "_Color": { "color": [0.85, 0.95, 1, 1] }
  },
  "queue": 3000,
  "blend": "Alpha",
  "cull": "Off",
  "zWrite": false,
  "zTest": false,
  "vertex": "WaterScreen.vert",
  "fragment": "WaterScreen.frag"
}
