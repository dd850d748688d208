using Engine.Hosting;

namespace Engine.Animation;

/// <summary>
/// Advances the run's animation components once per frame on game time, after the per-frame calls and before
/// the late calls (so that late calls see, and may override, the animated pose).
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<IAnimationPlayer> _players = new();
    private readonly List<IAnimationPlayer> _stepping = new();

    private AnimationSystem(EngineRuntime runtime) => _runtime = runtime;

    public int Order => 100;

    public static AnimationSystem For(EngineRuntime runtime) => runtime.GetOrAddSystem(static r => new AnimationSystem(r));

    void IFrameSystem.AfterUpdate()
    {
        var time = _runtime.Time;
        _stepping.Clear();
        _stepping.AddRange(_players);
        foreach (var player in _stepping) player.Advance(time.DeltaTime, time.FrameCount);
    }

    void IFrameSystem.Shutdown() => _players.Clear();

    internal void Register(IAnimationPlayer player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Unregister(IAnimationPlayer player) => _players.Remove(player);
}

/// <summary>A component that the animation system advances.</summary>
internal interface IAnimationPlayer
{
    void Advance(float deltaTime, int frame);
}
