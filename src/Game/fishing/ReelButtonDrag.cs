using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Fishing;

/// <summary>The reel button following the held touch on both catch screens.</summary>
public static class ReelButtonDrag
{
    /// <summary>
    /// The button's height (its parent's units) under the first touch: no higher than its rest, and held at its lowest
    /// stop once the touch goes below it, where the reel counts as <paramref name="pulled"/>.
    /// </summary>
    public static float Follow(Transform button, UICamera camera, float restY, float lowestY, out bool pulled)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(Input.GetTouch(0).Position, 0f));
        var parent = button.Parent;
        var y = parent is null ? world.Y : parent.InverseTransformPoint(world).Y;
        pulled = y < lowestY;
        return pulled ? lowestY : Math.Min(y, restY);
    }
}
