using Game.World.Fight;

namespace Game.Fishing;

/// <summary>The strike display of a catch screen, which the shared ends of a catch close.</summary>
public interface IStrikeScreen : IFightScreen
{
    /// <summary>The strike display opens (true) or closes (false; in the fight it also ends a running hit).</summary>
    void OnStriking(bool flag);

    /// <summary>The strike banner slides in (true) or out (false).</summary>
    void ViewStrike(bool flagView);
}
