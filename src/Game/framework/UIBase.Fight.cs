using Game.World.Fight;

namespace Game.Framework;

// Every screen can receive a fight's callbacks; the fish reads the strike state that the fishing screens write.
public partial class UIBase : IFightScreen
{
    bool IFightScreen.m_flagStriking => m_flagStriking;
    int IFightScreen.m_nStrikingCount => m_nStrikingCount;
    float IFightScreen.m_pShakePlusDistance => m_pShakePlusDistance;
}
