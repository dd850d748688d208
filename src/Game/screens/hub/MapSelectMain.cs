/*
 * Installs the entry atlas, then creates the map selection screen, both before base.Awake.
 */
using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>The scene object of "MapSelect".</summary>
public sealed class MapSelectMain : MainBase
{
    protected override void Awake()
    {
        EntryAtlas.Install();
        CreateScreen<MapSelectUI>();
        base.Awake();
    }
}
