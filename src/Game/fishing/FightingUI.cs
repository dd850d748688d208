using Engine.Input;
using Engine.Timing;
using Game.Framework;

namespace Game.Fishing;

/// <summary>
/// The single-player fishing screen. It binds its camera clips and effects at creation and on its first frame plays
/// the opening and loads the world of the player's spot (FightingUI.SetUp.cs: the music, the rod that matches the
/// reel, the owned boat, the map and the four skies, FightingUI.World.cs); every frame it keeps the sky cycle
/// going. The catch itself (casting meter, bite, fight, landing) and the widgets plug in here.
/// </summary>
public sealed partial class FightingUI : UIBase
{
    /// <summary>A guide panel is open: the sky waits with its change.</summary>
    public bool m_flagGuideOpen;

    protected override void Update()
    {
        RetryRewardDuty();
        base.Update();
        if (m_pMyChar is { SecretMode: false }) UpdateBuff();
        StartOfFrameDuties();
        GuideTapDuty();
        // An open guide panel holds the catch (and the sky) where it is.
        if (GuideShown) return;
        ChallengeAndSkyDuty();
        StepCatch();
    }

    private void StepSky()
    {
        if (m_pSpot is null || m_pMyChar is null || m_pMyChar.SecretMode) return;
        // A hardware keyboard's space key moves the sky on, as a change of the sky clock does.
        if (Input.GetKeyDown(KeyCode.Space)) m_pSpot.m_flagSkyChange = true;
        m_pSpot.FrameDuties(Time.DeltaTime, m_flagGuideOpen);
    }
}
