using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A light that shines along its object's forward axis on the lit shaders; the brightest four count.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = new(1f, 0.96f, 0.84f);
    public float Intensity { get; set; } = 1f;

    protected override void OnEnable() => RenderSystem.Of(EngineRuntime.Current).AddLight(this);

    protected override void OnDisable() => RenderSystem.Of(EngineRuntime.Current).RemoveLight(this);
}
