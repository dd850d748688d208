/*
 * Installs the entry atlas, then creates the LanguageUI screen before the base Awake runs.
 */
using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>The scene object of "Language".</summary>
public sealed class LanguageMain : MainBase
{
    protected override void Awake()
    {
        EntryAtlas.Install();
        CreateScreen<LanguageUI>();
        base.Awake();
    }
}
