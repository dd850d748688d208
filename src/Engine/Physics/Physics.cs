/*
 * Forwards static calls to the PhysicsSystem of the current EngineRuntime, which is looked up on
 * each use, so no state is held here. The ray casts are narrower than the system's own: their
 * default mask leaves out one layer, and they never pass hitTriggers, so triggers are not hit
 * whatever the mask.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>The running host's physics, for game code.</summary>
public static class Physics
{
    public const int AllLayers = ~0;
    /// <summary>
    /// Clears just the IgnoreRaycast bit; colliders on that layer are hit only if the caller passes
    /// another mask.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << Core.Layers.IgnoreRaycast);

    private static PhysicsSystem System => PhysicsSystem.For(EngineRuntime.Current);

    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => System.Raycast(ray, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>A ray from the camera through a screen point (pixels, origin at the bottom left) into the scene.</summary>
    public static bool RaycastFromScreen(Rendering.Camera camera, Vector2 screenPoint, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.Raycast(camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask);

    /// <summary>
    /// The list comes back sorted nearest first, and empty when nothing is hit.
    /// </summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => System.RaycastAll(ray, maxDistance, layerMask);
}
