namespace Engine.Animation;

/// <summary>A named state of an animator: the clip it plays and its speed.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;
}
