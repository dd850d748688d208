/*
 * Installs the entry atlas, then creates the LogoUI screen before the base Awake runs.
 */
using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>The scene object of "Logo".</summary>
public sealed class LogoMain : MainBase
{
    protected override void Awake()
    {
        EntryAtlas.Install();
        CreateScreen<LogoUI>();
        base.Awake();
    }
}
