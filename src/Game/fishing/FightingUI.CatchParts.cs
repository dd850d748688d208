namespace Game.Fishing;

// The parts of a catch this screen shares with the duel: the hand on the reel is the reel handler's (the screen
// keeps its tension, its panel and its reel), a strike hit's start and end are the strike hit's (the screen keeps
// its distance label and where its rod rests), and the shared ends of a catch close its strike display.
public sealed partial class FightingUI : IStrikeHitScreen, IStrikeScreen
{
    public readonly ReelLine m_pReelLine = new();

    public bool m_flagDragOnCheck { get => m_pReelLine.m_flagDragOnCheck; set => m_pReelLine.m_flagDragOnCheck = value; }
    public bool m_flagDragOffCheck { get => m_pReelLine.m_flagDragOffCheck; set => m_pReelLine.m_flagDragOffCheck = value; }
    public bool m_flagTweenAlphaOnReel { get => m_pReelLine.m_flagTweenAlphaOnReel; set => m_pReelLine.m_flagTweenAlphaOnReel = value; }
    public float m_pCameraDrugAniTime { get => m_pReelLine.m_pCameraDrugAniTime; set => m_pReelLine.m_pCameraDrugAniTime = value; }

    public readonly StrikeHit m_pStrikeHit = new();

    public bool m_flagStrikingCheck { get => m_pStrikeHit.m_flagStrikingCheck; set => m_pStrikeHit.m_flagStrikingCheck = value; }
    public bool m_flagRodShakeSoundCheck { get => m_pStrikeHit.m_flagRodShakeSoundCheck; set => m_pStrikeHit.m_flagRodShakeSoundCheck = value; }
    public bool m_flagStrikingVoice { get => m_pStrikeHit.m_flagStrikingVoice; set => m_pStrikeHit.m_flagStrikingVoice = value; }
    public Engine.Core.GameObject? m_pWaterFoamEffect { get => m_pStrikeHit.m_pWaterFoamEffect; set => m_pStrikeHit.m_pWaterFoamEffect = value; }
}
