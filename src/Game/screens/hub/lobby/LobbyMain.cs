/*
 * Installs the atlases and registers the gear textures, then creates the LobbyUI screen, and runs
 * the base Awake last.
 */
using Game.Framework;
using Game.Screens.Hub.Lobby.Art;

namespace Game.Screens.Hub.Lobby;

/// <summary>The scene object of "Lobby".</summary>
public sealed class LobbyMain : MainBase
{
    protected override void Awake()
    {
        EntryAtlas.Install();
        LobbyAtlas.Install();
        GearTextures.Register();
        CreateScreen<LobbyUI>();
        base.Awake();
    }
}
