using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// An engine service that runs at fixed points of every frame (physics, tweens, animation, audio, widget layout).
/// Systems run in ascending <see cref="Order"/>.
/// </summary>
[SharedByCopies]
public interface IFrameSystem
{
    int Order => 0;

    void FixedStep() { }

    void BeforeUpdate() { }

    void AfterUpdate() { }

    /// <summary>After the late calls, before the frame is drawn.</summary>
    void BeforeDraw() { }

    /// <summary>When the run ends, before the scenes are torn down.</summary>
    void Shutdown() { }
}
