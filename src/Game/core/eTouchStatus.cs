namespace Game.Core;

/// <summary>The touch states of <see cref="InputManager"/>.</summary>
public enum eTouchStatus
{
    Down = 0,
    Move = 1,
    Up = 2,
    Max = 3,
}
