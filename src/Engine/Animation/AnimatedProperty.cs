namespace Engine.Animation;

/// <summary>
/// What a curve drives on its target object: one component of the local position, local rotation (Euler
/// degrees, applied Z, X, Y), local scale, or of the object's colour (its renderer's material colour).
/// </summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
