using Engine.Input;
using Engine.Timing;
using Game.Framework;

namespace Game.Fishing;

/// <summary>
/// The single-player fishing screen. It binds its camera clips and effects at creation and on its first frame plays
/// the opening and loads the world of the player's spot (FightingUI.SetUp.cs: the music, the rod that matches the
/// reel, the owned boat, the map and the four skies, FightingUI.World.cs). Every frame runs the duties around the
/// catch and the catch's own phase (FightingUI.Phases.cs); timed callbacks move the catch on (FightingUI.CallBacks.cs).
/// </summary>
public sealed partial class FightingUI : UIBase
{
    /// <summary>A guide panel is open: the sky waits with its change.</summary>
    public bool m_flagGuideOpen;

    // The frame, in its order of work: the retry reward and the hint arrows before the screen base's own step,
    // then the buffs and the start-of-frame duties, the guide's taps (an open guide panel stops the frame there),
    // the challenge clock and the sky, then the catch.
    protected override void Update()
    {
        if (m_pMyChar is null)
        {
            base.Update();
            return;
        }
        RetryRewardDuty();
        StepArrows();
        base.Update();
        if (!m_pMyChar.SecretMode) UpdateBuff();
        StartOfFrameDuties();
        GuideTapDuty();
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
