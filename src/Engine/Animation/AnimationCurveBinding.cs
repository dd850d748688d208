namespace Engine.Animation;

/// <summary>A curve of a clip and what it drives: a property of the object at <see cref="Path"/> below the animated root ("" is the root).</summary>
public sealed record AnimationCurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);
