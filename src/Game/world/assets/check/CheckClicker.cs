using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.World.Assets.Check;

/// <summary>
/// Picks 3D objects under the released touch with a ray through the main camera: the hit object turns
/// <see cref="Highlight"/>, <see cref="Flag"/> shows, and a click sounds.
/// </summary>
public sealed class CheckClicker : Behaviour
{
    public Color Highlight { get; set; } = new(1f, 0.85f, 0.1f);

    public GameObject? Flag { get; set; }

    public string Sound { get; set; } = "Sound/SFX/FX_UI_Button";

    public string LastHit { get; private set; } = "";

    protected override void Update()
    {
        if (!Input.GetMouseButtonUp(0) || Camera.Main is not { } camera) return;
        if (!Physics.RaycastFromScreen(camera, Input.MousePosition, out var hit)) return;
        LastHit = hit.Name;
        Log.Info($"asset check: clicked '{hit.Name}' (tag {hit.Tag}) at {hit.Distance:0.00} m");
        if (hit.GameObject.GetComponentInChildren<Renderer>() is { } renderer && renderer.Material is { } material)
            material.Color = Highlight;
        Flag?.SetActive(true);
        AudioSource.PlayClipAtPoint(Resources.Load<AudioClip>(Sound), hit.Point);
    }
}
