using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>A component whose colour clips may drive (colour curves go to the first one on their target object).</summary>
public interface IAnimatedColor
{
    Color AnimatedColor { get; set; }
}
