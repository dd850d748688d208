using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;

namespace Game.World.Cameras.Check;

/// <summary>
/// Plays the camera views of the camera view check scene one after the other, as the fishing screens would:
/// the landing inset (a second camera on the fish, shown in a panel of the interface, with a slow camera move),
/// then the water splash over the whole picture, which ends by giving the main camera back to the screen.
/// <see cref="Step"/> names where it is.
/// </summary>
public sealed class CameraViewCheckDriver : Behaviour
{
    private Cam_RTT? _view;
    private float _clock;

    public float InsetAt { get; set; } = 0.5f;
    public float SplashAt { get; set; } = 3.5f;
    public float EndAt { get; set; } = 9f;

    /// <summary>Where the inset camera looks at the fish from.</summary>
    public Vector3 InsetCameraPosition { get; set; } = new(1.4f, 1.1f, 1.2f);
    public Vector3 InsetCameraRotation { get; set; } = new(8f, -120f, 0f);
    public float InsetFieldOfView { get; set; } = 40f;

    public string Step { get; private set; } = "Ready";

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        switch (Step)
        {
            case "Ready" when _clock >= InsetAt:
                _view = new Cam_RTT();
                _view.SetUpCamera(InsetCameraPosition, InsetCameraRotation, InsetFieldOfView);
                _view.OnCreate();
                if (_view.GetCamera() is { } holder)
                {
                    var drift = new CameraEffect(holder, eCameraEffect.Move);
                    drift.OnTargetMove(InsetCameraPosition + new Vector3(0.5f, 0.1f, 0.3f), 0.15f);
                    _view.m_pCameraFXMgr.OnAddEffect(drift);
                }
                Step = "Inset";
                break;
            case "Inset":
                _view?.OnUpdate(Time.DeltaTime);
                if (_clock < SplashAt) break;
                _view?.OnDestroy();
                _view = new Cam_RTT();
                _view.OnCreateSplash();
                Step = "Splash";
                break;
            case "Splash":
                _view?.OnSplashUpdate(Time.DeltaTime);
                if (_clock < EndAt) break;
                if (Camera.Main is { } main) main.TargetTexture = null;
                _view?.OnDestroy();
                _view = null;
                Step = "Done";
                Log.Info("camera view check: both views ended");
                break;
        }
    }
}
