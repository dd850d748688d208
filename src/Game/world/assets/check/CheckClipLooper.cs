/*
 * Restarts one clip at start and again whenever the frame times summed in Update reach the
 * interval, queuing an optional second clip behind it.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Timing;

namespace Game.World.Assets.Check;

/// <summary>Plays a named clip of the object's animation again and again, with another one in between.</summary>
public sealed class CheckClipLooper : Behaviour
{
    private float _timer;

    public string Clip { get; set; } = "";
    public string Between { get; set; } = "";
    public float Interval { get; set; } = 3f;

    protected override void Start() => PlayNow();

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer < Interval) return;
        // Drops the overshoot, so rounds run slightly long: with 0.4 s frames, a 3 s interval
        // fires at 3.2 s.
        _timer = 0f;
        PlayNow();
    }

    private void PlayNow()
    {
        // Looked up every round, so a missing component skips only that round and one added later
        // is picked up.
        var animation = GetComponent<Animation>();
        if (animation is null) return;
        animation.Stop();
        animation.Play(Clip);
        if (Between.Length > 0) animation.PlayQueued(Between);
    }
}
