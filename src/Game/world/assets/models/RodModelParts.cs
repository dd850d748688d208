using Engine.Core;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>
/// The named parts of a generated rod that the rod's behaviour works with: the tip where the line starts, the
/// lure hanging there before a cast, the reel with its own spin clip, and the three materials that take the
/// equipped items' textures.
/// </summary>
public sealed class RodModelParts : Component
{
    public Transform? LureDummy { get; set; }
    public GameObject? ReadyLure { get; set; }
    public GameObject? Reel { get; set; }
    public Material? RodMaterial { get; set; }
    public Material? ReelMaterial { get; set; }
    public Material? LureMaterial { get; set; }
}
