using Engine.Hosting;

namespace Engine.Raylib;

/// <summary>
/// One stage of drawing a frame in the window (the 3D scene, the widgets, the development overlay). Passes run
/// in ascending <see cref="Order"/> between BeginDrawing and EndDrawing; each owns the GPU resources it makes.
/// </summary>
internal interface IRenderPass : IDisposable
{
    int Order { get; }

    /// <summary>The pass's name in a frame profile.</summary>
    string Name { get; }

    void Render(EngineRuntime runtime);
}
