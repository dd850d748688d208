using Engine.Core;
using Engine.Rendering;

namespace Game.World.Ocean;

/// <summary>On a tile of the sea: tells the sea when a camera is about to draw the tile, so that the mirror views
/// are drawn only while some of the water is in view.</summary>
public sealed class OceanTileView : Behaviour, IWillRenderObject
{
    internal OceanCS? Ocean { get; set; }

    public void OnWillRenderObject() => Ocean?.OnWillRenderObject();
}
