/*
 * Installs the duel atlas before creating the ready screen, then runs the base Awake.
 */
using Game.Framework;

namespace Game.Duel;

/// <summary>The scene object of "Multi_ready".</summary>
public sealed class MultiReadyMain : MainBase
{
    protected override void Awake()
    {
        DuelAtlas.Install();
        CreateScreen<MultiReadyUI>();
        base.Awake();
    }
}
