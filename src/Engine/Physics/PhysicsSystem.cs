/*
 * Keeps the lists of enabled bodies and colliders, which add and remove themselves from OnEnable
 * and OnDisable. Each fixed step moves the bodies by the gravity held here; ray casts scan the
 * colliders one by one, filter them through Accepts and leave the geometry to each collider's own
 * Raycast. Bodies are not tested against each other or against colliders.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>The run's physics: steps the rigid bodies at the fixed step and answers ray casts against the colliders.</summary>
public sealed class PhysicsSystem : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    /// <summary>
    /// Reused between steps so that taking the copy need not allocate a new list each time.
    /// </summary>
    private readonly List<Rigidbody> _stepping = new();

    private PhysicsSystem(EngineRuntime runtime) => _runtime = runtime;

    public int Order => 0;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public static PhysicsSystem For(EngineRuntime runtime) => runtime.GetOrAddSystem(static r => new PhysicsSystem(r));

    void IFrameSystem.FixedStep()
    {
        var dt = _runtime.Time.FixedDeltaTime;
        _stepping.Clear();
        _stepping.AddRange(_bodies);
        // Walks the copy, since a body registered or removed during the loop would otherwise break
        // the enumeration; the check skips bodies disabled since the copy was made.
        foreach (var body in _stepping)
            if (body.IsActiveAndEnabled) body.Step(dt, Gravity);
    }

    void IFrameSystem.Shutdown()
    {
        _bodies.Clear();
        _colliders.Clear();
    }

    /// <summary>The nearest collider that the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        RaycastHit? best = null;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, hitTriggers)) continue;
            // Strictly nearer wins, so at equal distances the collider registered first is kept.
            if (collider.Raycast(ray, maxDistance) is { } candidate && (best is null || candidate.Distance < best.Value.Distance))
                best = candidate;
        }
        // On a miss the hit's Collider is null, so its Transform or Name must not be read.
        hit = best ?? default;
        return best is not null;
    }

    /// <summary>Every collider that the ray meets, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in _colliders)
            if (Accepts(collider, layerMask, hitTriggers) && collider.Raycast(ray, maxDistance) is { } hit) hits.Add(hit);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    internal void Register(Rigidbody body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    internal void Unregister(Rigidbody body) => _bodies.Remove(body);

    internal void Register(Collider collider)
    {
        // Keeps a collider that registers twice from appearing twice in RaycastAll.
        if (!_colliders.Contains(collider)) _colliders.Add(collider);
    }

    internal void Unregister(Collider collider) => _colliders.Remove(collider);

    /// <summary>
    /// Layer 3 tests bit 8 of the mask. Layers must stay within 0 to 31, because the shift uses
    /// only the low five bits.
    /// </summary>
    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        collider.IsActiveAndEnabled && (hitTriggers || !collider.IsTrigger) &&
        (layerMask & (1 << collider.GameObject.Layer)) != 0;
}
