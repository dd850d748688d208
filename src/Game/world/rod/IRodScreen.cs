namespace Game.World.Rod;

/// <summary>
/// What the rod needs of the screen that drives it: the catch's phase (3 while the tension fight runs) and the
/// screen's timed callback, which gets 600 and 501 after the lure lands.
/// </summary>
public interface IRodScreen
{
    int m_nPhase { get; }

    void OnCallBackResult(int nValue, object? pObject);
}
