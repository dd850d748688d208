using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.World.Ocean;

/// <summary>Scrolls the texture of the aurora sky object, its x offset a third of its y offset; reversed, the
/// other way and faster.</summary>
public sealed class Aurora : Behaviour
{
    private const float Rate = 0.03f;
    private const float ReversedRate = -0.07f;

    public Material? aMaterial;
    public float offset;
    public bool reversed;

    protected override void Awake() => aMaterial = GetComponent<Renderer>()?.Material;

    protected override void Update()
    {
        offset += Time.DeltaTime * (reversed ? ReversedRate : Rate);
        aMaterial?.SetTextureOffset(Material.MainTextureName, new Vector2(offset / 3f, offset));
    }
}
