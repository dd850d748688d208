using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.World.Effects;

/// <summary>
/// The spray, splash and foam effects of a fight, made once and played again: a leap or a strike takes a resting
/// copy of its effect instead of a new one, so that the fight's frames allocate nothing. A copy rests where a new
/// copy would have been removed: a one-shot effect whose particle systems remove their object once the last
/// particle has died rests at that point, and a released copy rests at the end of the frame it was released in
/// (after it was drawn, as a removed one would be). A resting copy is inactive; played again, it starts afresh
/// and takes its place behind the others, as a new copy would. The copies belong to the scene they were made in.
/// </summary>
public sealed class EffectPool : Behaviour
{
    public const string ObjectName = "EffectPool";

    private static readonly WaitForEndOfFrame EndOfFrame = new();
    private static EffectPool? _current;

    private readonly Dictionary<GameObject, List<Copy>> _copies = new();
    // Made with the type rather than at the first play.
    private static readonly Predicate<Copy> Removed = static c => !c.Instance.IsAlive;
    private readonly List<Copy> _playing = new();
    private readonly List<GameObject> _released = new();

    private sealed class Copy(GameObject instance, ParticleSystem[] systems, bool restsWhenStopped)
    {
        public readonly GameObject Instance = instance;
        public readonly ParticleSystem[] Systems = systems;
        public readonly bool RestsWhenStopped = restsWhenStopped;
    }

    /// <summary>A copy of the effect at a world position and rotation, playing from its start.</summary>
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation) =>
        Current.Take(template, (position, rotation));

    /// <summary>A copy of the effect where the template stands, playing from its start.</summary>
    public static GameObject Spawn(GameObject template) => Current.Take(template, null);

    /// <summary>
    /// Makes resting copies of the effect ahead of its first plays (on a screen's first frame), up to
    /// <paramref name="copies"/> live ones (two leaps may splash at once), each with room for its particles, so
    /// that the first leaps or strikes of a fight make nothing. A copy never ran: it draws no random number and is
    /// played later exactly as a new copy would be.
    /// </summary>
    public static void Prepare(GameObject? template, int copies = 1)
    {
        if (template is null || !template.IsAlive) return;
        var pool = Current;
        if (!pool._copies.TryGetValue(template, out var kept)) pool._copies[template] = kept = new List<Copy>();
        var alive = 0;
        foreach (var copy in kept)
            if (copy.Instance.IsAlive) alive++;
        for (; alive < copies; alive++)
        {
            var made = Make(template, null);
            kept.Add(made);
            foreach (var system in made.Systems) system.Reserve();
            Rest(made.Instance, made.Systems);
        }
    }

    /// <summary>Puts a copy to rest at the end of this frame; an object the pool did not make is removed.</summary>
    public static void Release(GameObject? instance)
    {
        if (instance is null || !instance.IsAlive) return;
        if (Live is { } pool && pool.Owns(instance)) pool._released.Add(instance);
        else Destroy(instance);
    }

    private static EffectPool Current => Live ?? (_current = new GameObject(ObjectName).AddComponent<EffectPool>());

    // The pool of the active scene of the running engine (one of another scene or run is left to its own).
    private static EffectPool? Live =>
        _current is { IsAlive: true } pool && ReferenceEquals(pool.GameObject.Scene, SceneManager.ActiveScene) ? pool : null;

    protected override void Awake() => StartCoroutine(RestAtEndOfFrames());

    private GameObject Take(GameObject template, (Vector3 Position, Quaternion Rotation)? at)
    {
        if (!_copies.TryGetValue(template, out var copies)) _copies[template] = copies = new List<Copy>();
        copies.RemoveAll(Removed);
        foreach (var copy in copies)
        {
            if (copy.Instance.ActiveSelf || _released.Contains(copy.Instance)) continue;
            var (position, rotation) = at ?? (template.Transform.LocalPosition, template.Transform.LocalRotation);
            copy.Instance.Transform.SetPositionAndRotation(position, rotation);
            copy.Instance.SetActive(true);
            if (copy.RestsWhenStopped) _playing.Add(copy);
            return copy.Instance;
        }
        var made = Make(template, at);
        copies.Add(made);
        if (made.RestsWhenStopped) _playing.Add(made);
        return made.Instance;
    }

    // A new copy whose one-shot systems stop instead of removing their object, so that the pool can rest it.
    private static Copy Make(GameObject template, (Vector3 Position, Quaternion Rotation)? at)
    {
        var instance = at is var (position, rotation) ? Instantiate(template, position, rotation) : Instantiate(template);
        var systems = instance.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        var restsWhenStopped = false;
        foreach (var system in systems)
        {
            if (system.StopAction != ParticleStopAction.Destroy || !ReferenceEquals(system.GameObject, instance)) continue;
            system.StopAction = ParticleStopAction.None;
            restsWhenStopped = true;
        }
        return new Copy(instance, systems, restsWhenStopped);
    }

    private bool Owns(GameObject instance)
    {
        foreach (var copies in _copies.Values)
            foreach (var copy in copies)
                if (ReferenceEquals(copy.Instance, instance)) return true;
        return false;
    }

    private IEnumerator RestAtEndOfFrames()
    {
        while (true)
        {
            yield return EndOfFrame;
            RestStopped();
            RestReleased();
        }
    }

    // A one-shot copy whose systems have all stopped would have removed itself this frame.
    private void RestStopped()
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var copy = _playing[i];
            if (copy.Instance.IsAlive && copy.Instance.ActiveSelf && !AllStopped(copy)) continue;
            _playing.RemoveAt(i);
            if (copy.Instance.IsAlive) Rest(copy.Instance, copy.Systems);
        }
    }

    private void RestReleased()
    {
        foreach (var instance in _released)
        {
            if (!instance.IsAlive) continue;
            foreach (var copies in _copies.Values)
                foreach (var copy in copies)
                    if (ReferenceEquals(copy.Instance, instance)) Rest(instance, copy.Systems);
        }
        _released.Clear();
    }

    private static bool AllStopped(Copy copy)
    {
        foreach (var system in copy.Systems)
            if (system.IsAlive && !system.IsStopped) return false;
        return true;
    }

    // Without its particles and stopped, so that it plays from its start when it is taken again.
    private static void Rest(GameObject instance, ParticleSystem[] systems)
    {
        foreach (var system in systems)
            if (system.IsAlive) system.Stop(withChildren: false, clear: true);
        instance.SetActive(false);
    }
}
