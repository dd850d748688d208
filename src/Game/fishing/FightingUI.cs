using Engine.Input;
using Engine.Timing;
using Game.Framework;

namespace Game.Fishing;

/// <summary>
/// The single-player fishing screen. On its first frame it loads the world of the player's spot (the music, the
/// rod that matches the reel, the owned boat, the map and the four skies, FightingUI.World.cs); every frame it
/// keeps the sky cycle going. The catch itself (casting meter, bite, fight, landing) plugs in here.
/// </summary>
public sealed partial class FightingUI : UIBase
{
    private bool _firstFrameDone;

    /// <summary>A guide panel is open: the sky waits with its change.</summary>
    public bool m_flagGuideOpen;

    protected override void Update()
    {
        base.Update();
        if (!_firstFrameDone)
        {
            _firstFrameDone = true;
            LoadBGM();
            OnLoadResource();
            SetSky();
        }
        if (m_pSpot is null || m_pMyChar is null || m_pMyChar.SecretMode) return;
        // A hardware keyboard's space key moves the sky on, as a change of the sky clock does.
        if (Input.GetKeyDown(KeyCode.Space)) m_pSpot.m_flagSkyChange = true;
        m_pSpot.FrameDuties(Time.DeltaTime, m_flagGuideOpen);
    }
}
