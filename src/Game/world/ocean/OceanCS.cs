using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timing;
using MathNet.Numerics;

namespace Game.World.Ocean;

/// <summary>
/// The animated sea of a fishing spot, on the surface object (tagged "Ocean"). A random spectrum drawn once
/// from the Phillips spectrum is advanced with the deep-water dispersion relation and turned by inverse 2D FFTs
/// into heights, choppy displacements and slopes every frame, which go into the tile meshes (foam in the
/// tangents' fourth component). Two normal maps come from a finer spectrum; a reflection and a refraction view
/// are drawn into two small render textures whenever a tile is about to be drawn; floating bodies ask the
/// water height. The tiles share <see cref="material"/>, so everything written to it reaches what is drawn.
/// </summary>
public sealed partial class OceanCS : Behaviour, IWillRenderObject
{
    public const string TileLayerName = "Water";
    public const int NormalMapSize = 128;
    private const float Gravity = 9.81f;

    // Settings, as the scene sets them.
    public float speed = 1f;
    /// <summary>The wave grid's cells along each side unless the scene sets other sizes.</summary>
    public const int GridSize = 32;

    public int width = GridSize;
    public int height = GridSize;
    public int renderTexWidth = 128;
    public int renderTexHeight = 128;
    public float scale = 0.1f;
    public Vector3 size = new(150f, 1f, 150f);
    public int tiles_x = 2;
    public int tiles_y = 2;
    public float pWindx = 10f;
    public int pNormal_scale = 8;
    public float pNormalStrength = 2f;
    public float choppy_scale = 2f;
    public float pUv_speed = 0.01f;
    public Material? material;
    public bool followMainCamera = true;
    public int max_LOD = 1;
    public Vector4 SunDir = new(0.3f, 0.6f, 0.7f, 0f);
    public bool renderReflection = true;
    public bool renderRefraction = true;
    public float TwoPI = 6.2831855f;
    public int renderLayers = -1;

    // Working state.
    internal int n_width;
    internal int n_height;
    internal int g_width;
    internal int g_height;
    internal Complex32[] h0 = [];
    internal Complex32[] data = [];
    internal Complex32[] t_x = [];
    internal Complex32[] n0 = [];
    internal Complex32[] n_x = [];
    internal Complex32[] n_y = [];
    internal Texture2D? textureA;
    internal Texture2D? textureB;
    internal Texture2D? textureRipples;
    internal Mesh? baseMesh;
    internal Vector3[] baseHeight = [];
    internal Vector3[] vertices = [];
    internal Vector3[] normals = [];
    internal Vector4[] tangents = [];
    internal List<Mesh>[] tiles_LOD = [];
    internal bool inited;

    private readonly List<GameObject> _tiles = [];
    private InverseFft2D? _waveFft;
    private bool _started;
    private float? _heightsDue;
    private bool[] _columnsDone = [];

    public float windx
    {
        get => pWindx;
        set
        {
            if (value == pWindx) return;
            pWindx = ValidWind(value);
            if (_started) InitWaveGenerator();
        }
    }

    public int normal_scale
    {
        get => pNormal_scale;
        set
        {
            if (value == pNormal_scale) return;
            pNormal_scale = ValidNormalScale(value);
            if (!_started) return;
            InitWaveGenerator();
            GenerateBumpmaps();
        }
    }

    public float normalStrength
    {
        get => pNormalStrength;
        set
        {
            if (value == pNormalStrength) return;
            pNormalStrength = value;
            if (_started) GenerateBumpmaps();
        }
    }

    public float uv_speed
    {
        get => pUv_speed;
        set => pUv_speed = value;
    }

    /// <summary>The tiles left after start (the surface's drawn part).</summary>
    public IReadOnlyList<GameObject> Tiles => _tiles;

    public Texture2D? NormalMapA => textureA;
    public Texture2D? NormalMapB => textureB;
    public Texture2D? RippleMap => textureRipples;

    public void Waves(float x) => scale = ValidScale(x);

    protected override void Start()
    {
        ValidateSettings();
        n_width = n_height = NormalMapSize;
        textureA = NewNormalMap("OceanNormalsA");
        textureB = NewNormalMap("OceanNormalsB");
        textureRipples = NewNormalMap("OceanRipples");

        SetupOffscreenRendering();

        var cells = width * height;
        data = new Complex32[cells];
        t_x = new Complex32[cells];
        n_x = new Complex32[n_width * n_height];
        n_y = new Complex32[n_width * n_height];
        _waveFft = new InverseFft2D(height, width);
        _columnsDone = new bool[width];
        Array.Fill(_columnsDone, true);
        g_width = width + 1;
        g_height = height + 1;
        tiles_LOD = new List<Mesh>[max_LOD];
        for (var i = 0; i < max_LOD; i++) tiles_LOD[i] = [];

        CreateTiles();
        Transform.LocalScale = new Vector3(3f, 1f, 3f);
        Transform.Position = Vector3.Zero;

        h0 = new Complex32[cells];
        n0 = new Complex32[n_width * n_height];
        _started = true;
        InitWaveGenerator();
        GenerateHeightmap();
        GenerateBumpmaps();
    }

    protected override void Update()
    {
        if (!_started) return;
        if (!inited)
        {
            inited = true;
            UpdateWaterColor();
            material?.SetVector("_SunDir", SunDir);
        }
        StepWaves(Time.GameTime, Time.DeltaTime);
    }

    /// <summary>One frame of waves at game time <paramref name="t"/>: spectrum, transforms, tile meshes. In a run
    /// that draws nothing only the heights are worked out, and only once a floating body reads them; the slopes, the
    /// tile meshes and the shader's blend are the picture's alone.</summary>
    internal void StepWaves(float t, float deltaTime)
    {
        if (!Application.Renders)
        {
            // Worked out when a floating body first asks (a frame without a physics step asks nothing).
            _heightsDue = t;
            return;
        }
        AdvanceSpectrum(t, slopes: true);
        _waveFft!.Transform(data);
        material?.SetFloat("_BlendA", MathF.Cos(t));
        material?.SetFloat("_BlendB", MathF.Sin(t));
        _waveFft.Transform(t_x);
        WriteSurface(deltaTime);
    }

    // The heights of the last frame of waves in column col, if they are still to be worked out: the same field,
    // at the same time, as the frame itself would have made. The rows are transformed once for the frame, the
    // columns as they are read (a boat's few sample points read a few of them).
    private void EnsureHeights(int col)
    {
        if (_heightsDue is { } t)
        {
            _heightsDue = null;
            AdvanceSpectrum(t, slopes: false);
            _waveFft!.TransformRows(data);
            Array.Clear(_columnsDone);
        }
        if (_columnsDone.Length == 0 || _columnsDone[col]) return;
        _columnsDone[col] = true;
        _waveFft!.TransformColumn(data, col);
    }

    // Every column owed (before anything else reads or replaces the whole field).
    private void EnsureAllHeights()
    {
        for (var col = 0; col < _columnsDone.Length; col++) EnsureHeights(col);
    }

    private static Texture2D NewNormalMap(string name) => new(name, NormalMapSize, NormalMapSize)
    {
        FilterMode = FilterMode.Bilinear,
        WrapMode = TextureWrapMode.Repeat,
    };

    // The tile grid; the first three tiles made are removed again, as the spot's layout has it, so that with the
    // usual 2 x 2 grid the tile X 1, Y 1 remains.
    private void CreateTiles()
    {
        var layer = Layers.NameToLayer(TileLayerName);
        var made = new List<(GameObject Tile, Mesh Mesh, int Level)>();
        for (var i = 0; i < tiles_y; i++)
        {
            for (var j = 0; j < tiles_x; j++)
            {
                var level = Math.Max(Math.Abs(tiles_y / 2 - i), Math.Abs(tiles_x / 2 - j));
                var index = Math.Clamp(level == 0 ? 0 : level - 1, 0, max_LOD - 1);
                var tile = new GameObject("WaterTile_X:" + j + "_Y:" + i);
                tile.Transform.Position = new Vector3(-100f, 0f, -50f);
                var mesh = new Mesh(tile.Name);
                mesh.MarkDynamic();
                tile.AddComponent<MeshFilter>().SharedMesh = mesh;
                tile.AddComponent<MeshRenderer>().SharedMaterial = material;
                tile.AddComponent<OceanTileView>().Ocean = this;
                tile.Transform.SetParent(Transform, worldPositionStays: true);
                if (layer >= 0) tile.Layer = layer;
                made.Add((tile, mesh, index));
            }
        }
        var removed = Math.Min(3, made.Count - 1);
        for (var i = 0; i < made.Count; i++)
        {
            if (i < removed)
            {
                Destroy(made[i].Tile);
                continue;
            }
            _tiles.Add(made[i].Tile);
            tiles_LOD[made[i].Level].Add(made[i].Mesh);
        }
    }
}
