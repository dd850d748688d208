using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The delayed answers of the stand-ins in one run. Before each frame's per-frame calls, every answer that is due
/// is handed to the main-thread dispatcher, so it runs in that frame after the screens' per-frame steps, as a real
/// service's answer would.
/// </summary>
internal sealed class ServiceTimers(EngineRuntime runtime) : IFrameSystem
{
    private readonly List<ServiceTimer> _waiting = new();

    public static ServiceTimers For(EngineRuntime runtime) => runtime.GetOrAddSystem(static r => new ServiceTimers(r));

    public int Order => 500;

    public int Count => _waiting.Count;

    public ServiceTimer Add(double seconds, Action answer)
    {
        if (!(seconds > 0)) seconds = 0;
        var timer = new ServiceTimer(runtime.Time.UnscaledTime + seconds, answer);
        _waiting.Add(timer);
        return timer;
    }

    public void BeforeUpdate()
    {
        if (_waiting.Count == 0) return;
        var now = runtime.Time.UnscaledTime;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var timer = _waiting[i];
            if (timer.IsCancelled)
            {
                _waiting.RemoveAt(i--);
                continue;
            }
            if (timer.Due > now + 1e-6) continue;
            _waiting.RemoveAt(i--);
            timer.HasFired = true;
            runtime.Dispatcher.Post(() =>
            {
                if (!timer.IsCancelled) timer.Answer();
            });
        }
    }

    public void Shutdown() => _waiting.Clear();
}
