/*
 * Installs the entry atlas, then creates the GameMenuUI screen before the base Awake runs.
 */
using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>The scene object of "GameMenu".</summary>
public sealed class GameMenuMain : MainBase
{
    protected override void Awake()
    {
        EntryAtlas.Install();
        CreateScreen<GameMenuUI>();
        base.Awake();
    }
}
