using Engine.Core;

namespace Engine.Animation;

/// <summary>Finds what a colour curve drives on an object.</summary>
internal static class AnimationColors
{
    public static IAnimatedColor? Find(GameObject go) => go.GetComponent<IAnimatedColor>();
}
