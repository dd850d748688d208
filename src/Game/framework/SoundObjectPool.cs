using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;

namespace Game.Framework;

/// <summary>
/// The "Audio: name" objects that effect sounds play on, made once and played again: the reel's loops start and
/// stop many times a fight, and an object made for every play would be the fight's garbage. An object rests (its
/// source stopped, the object inactive and back at the top of the scene) at the end of the frame in which its time
/// is up, where a removed one would have gone; a play takes a resting object of the same clip, or a new one. A
/// taking carries a number, so that a late release by an earlier player of the same object does nothing. The objects
/// belong to the scene they were made in; one removed with its parent is forgotten.
/// </summary>
public sealed class SoundObjectPool : Behaviour
{
    private static readonly WaitForEndOfFrame EndOfFrame = new();
    private static SoundObjectPool? _current;

    private readonly Dictionary<AudioClip, List<Entry>> _byClip = new();
    private readonly List<Entry> _taken = new(16);
    // Made with the type rather than at the first play.
    private static readonly Predicate<Entry> Removed = static e => !e.Object.IsAlive;
    private int _takings;

    private sealed class Entry(GameObject go, AudioSource source)
    {
        public readonly GameObject Object = go;
        public readonly AudioSource Source = source;
        public int Taking;
        public float Due = float.PositiveInfinity;
        public bool Resting;
    }

    /// <summary>An object "Audio: " and the clip's name with a stopped, unmuted source, at the top of the scene.</summary>
    public static AudioSource Take(AudioClip clip, out int taking) => Current.TakeFor(clip, out taking);

    /// <summary>
    /// Rests the object <paramref name="seconds"/> of game time from now, unless it has been taken again since
    /// <paramref name="taking"/>; an object the pool did not make is removed then.
    /// </summary>
    public static void Release(GameObject? go, int taking, float seconds)
    {
        if (go is null || !go.IsAlive) return;
        if (Live is { } pool && pool.Find(go) is { } entry)
        {
            if (entry.Taking == taking && !entry.Resting) entry.Due = Time.GameTime + seconds;
            return;
        }
        EngineObject.Destroy(go, seconds);
    }

    /// <summary>Whether the object is still the one taken with that number (not rested, not taken again).</summary>
    public static bool Holds(GameObject? go, int taking) =>
        go is not null && go.IsAlive && Live is { } pool && pool.Find(go) is { Resting: false } entry &&
        entry.Taking == taking;

    private static SoundObjectPool Current => Live ?? (_current = new GameObject("SoundObjectPool").AddComponent<SoundObjectPool>());

    // The pool of the active scene of the running engine (one of another scene or run is left to its own).
    private static SoundObjectPool? Live =>
        _current is { IsAlive: true } pool && ReferenceEquals(pool.GameObject.Scene, SceneManager.ActiveScene) ? pool : null;

    protected override void Awake() => StartCoroutine(RestAtEndOfFrames());

    /// <summary>A resting object of the clip, made now (on a screen's first frame) unless one rests already.</summary>
    public static void Prepare(AudioClip clip) => Current.PrepareFor(clip);

    private void PrepareFor(AudioClip clip)
    {
        var entries = EntriesOf(clip);
        if (FirstResting(entries) is not null) return;
        var made = NewEntry(clip);
        entries.Add(made);
        Rest(made);
    }

    private List<Entry> EntriesOf(AudioClip clip)
    {
        if (!_byClip.TryGetValue(clip, out var entries)) _byClip[clip] = entries = new List<Entry>(4);
        return entries;
    }

    private static Entry? FirstResting(List<Entry> entries)
    {
        foreach (var entry in entries)
            if (entry.Resting) return entry;
        return null;
    }

    private static Entry NewEntry(AudioClip clip)
    {
        var go = new GameObject("Audio: " + clip.Name);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return new Entry(go, source);
    }

    private AudioSource TakeFor(AudioClip clip, out int taking)
    {
        var entries = EntriesOf(clip);
        entries.RemoveAll(Removed);
        var found = FirstResting(entries);
        if (found is null)
        {
            found = NewEntry(clip);
            entries.Add(found);
        }
        else
        {
            found.Source.Mute = false;
            found.Source.Loop = false;
            found.Object.SetActive(true);
        }
        found.Resting = false;
        found.Due = float.PositiveInfinity;
        found.Taking = taking = ++_takings;
        _taken.Add(found);
        return found.Source;
    }

    private Entry? Find(GameObject go)
    {
        foreach (var entry in _taken)
            if (ReferenceEquals(entry.Object, go)) return entry;
        return null;
    }

    private IEnumerator RestAtEndOfFrames()
    {
        while (true)
        {
            yield return EndOfFrame;
            var now = Time.GameTime;
            for (var i = _taken.Count - 1; i >= 0; i--)
            {
                var entry = _taken[i];
                if (!entry.Object.IsAlive)
                {
                    _taken.RemoveAt(i);
                    continue;
                }
                if (entry.Due > now) continue;
                _taken.RemoveAt(i);
                Rest(entry);
            }
        }
    }

    private static void Rest(Entry entry)
    {
        entry.Resting = true;
        entry.Due = float.PositiveInfinity;
        entry.Source.Stop();
        entry.Source.Loop = false;
        entry.Object.Transform.SetParent(null, worldPositionStays: false);
        entry.Object.SetActive(false);
    }
}
