using System.Numerics;

namespace Engine.Input;

/// <summary>The one touch: the mouse on the desktop, scripted input on the headless host.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
