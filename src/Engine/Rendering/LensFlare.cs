using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A glow on its object that faces the camera, drawn additively over the scene: its <see cref="Flare"/>'s texture
/// and tint, as large as the flare's size times <see cref="Brightness"/>. Without a flare it draws nothing.
/// </summary>
public sealed class LensFlare : Renderer
{
    private static Material? _sharedMaterial;
    private readonly Mesh _mesh = NewMesh();
    private readonly Vector2[] _corners = new Vector2[4];
    private readonly Color[] _colors = new Color[4];
    private Material? _material;
    private Texture? _materialTexture;

    public Flare? Flare { get; set; }
    public float Brightness { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;

    internal override Mesh? DrawMesh => Flare is null || Brightness <= 0f ? null : _mesh;

    internal override GeometryKind Geometry => GeometryKind.Billboard;

    internal override Bounds LocalBounds => new(Vector3.Zero, new Vector3(HalfSize * 1.4143f));

    private float HalfSize => Flare is null ? 0f : MathF.Max(0f, Flare.Size * Brightness * 0.5f);

    internal override void PrepareForDrawing(RenderSystem system)
    {
        if (Flare is null) return;
        var half = HalfSize;
        _corners[0] = new Vector2(-half, half);
        _corners[1] = new Vector2(half, half);
        _corners[2] = new Vector2(half, -half);
        _corners[3] = new Vector2(-half, -half);
        var color = Flare.Color * Color;
        for (var i = 0; i < 4; i++) _colors[i] = color;
        _mesh.SetUvs2(_corners);
        _mesh.SetColors(_colors);
        if (SharedMaterial is null || ReferenceEquals(SharedMaterial, _material)) SharedMaterial = MaterialFor(Flare.Texture);
    }

    // One additive material per texture the flare shows; none when the flare has no texture (a soft dot).
    private Material MaterialFor(Texture? texture)
    {
        if (_material is not null && ReferenceEquals(texture, _materialTexture)) return _material;
        _materialTexture = texture;
        if (texture is null) return _material = _sharedMaterial ??= NewMaterial(BuiltinTextures.SoftDot());
        return _material = NewMaterial(texture);
    }

    private static Material NewMaterial(Texture texture) =>
        new(Shader.Find("Mobile/Particles/Additive")) { Name = "LensFlare", MainTexture = texture };

    private static Mesh NewMesh()
    {
        var mesh = new Mesh("LensFlare");
        mesh.SetVertices(new Vector3[4]);
        mesh.SetUvs([new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        mesh.MarkDynamic();
        return mesh;
    }
}
