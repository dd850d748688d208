using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Framework;

namespace Game.World.Cameras;

/// <summary>
/// One of the two camera views of the fishing screens. The inset view (<see cref="OnCreate"/>) adds the camera
/// "RTT_Camera" at a fixed pose drawing into a 640 x 480 texture that the panel "RTT_Panel" shows inside the
/// interface. The splash view (<see cref="OnCreateSplash"/>) sends the main camera's picture into a texture the
/// size of the interface and covers the interface with a panel of the water-splash material, animated through
/// "_Timer" by <see cref="OnSplashUpdate"/>. Settings go before the view is built. <see cref="OnDestroy"/> removes
/// the view's objects, and with them its texture; the texture also goes when the scene unloads.
/// </summary>
public sealed class Cam_RTT
{
    public const string CameraName = "RTT_Camera";
    public const string PanelName = "RTT_Panel";
    public const int InsetWidth = 640;
    public const int InsetHeight = 480;
    public const string InsetShaderName = "Unlit/Texture";
    public const string SplashMaterialPath = "Effect/Materials/waterscreen1";
    public const string TimerName = "_Timer";
    /// <summary>The splash holds still this long before it starts to run.</summary>
    public const float SplashWaitSeconds = 0.7f;

    public Vector3 m_vRttCamPosition = new(22.05105f, 24.28084f, 38.7539f);
    public Vector3 m_vRttCamRotation = new(48.53258f, 49.78618f, 0f);
    public float m_fRttCamFov = 60f;
    public Vector3 m_vPanelPosition = new(-480f, 240f, 0f);
    public Vector3 m_vPanelScale = new(320f, 240f, 400f);
    public GameObject? m_pCamRTTGameObject;
    public GameObject? m_pFishRTTGameObject;
    public GameObject? m_pRTTPanelGameObject;
    public CameraEffectMgr m_pCameraFXMgr = new();
    public Renderer? m_pSplashRenderer;
    public float m_fSplashTimer;
    public float m_fWaitTimer;

    /// <summary>The texture the view draws into while it stands.</summary>
    public RenderTexture? m_pRenderTexture;

    public void SetUpInfo(Vector3 vPannelPos, Vector3 vPannelScale)
    {
        m_vPanelPosition = vPannelPos;
        m_vPanelScale = vPannelScale;
    }

    public void SetUpCamera(Vector3 vCamPos, Vector3 vCamRot, float fRttCamFov)
    {
        m_vRttCamPosition = vCamPos;
        m_vRttCamRotation = vCamRot;
        m_fRttCamFov = fRttCamFov;
    }

    public void Setup(Vector3 vCamPos, Vector3 vCamRot, Vector3 vPannelPos, Vector3 vPannelScale, float fRttCamFov)
    {
        SetUpCamera(vCamPos, vCamRot, fRttCamFov);
        SetUpInfo(vPannelPos, vPannelScale);
    }

    public GameObject? GetCamera() => m_pCamRTTGameObject;

    public GameObject? GetPannel() => m_pRTTPanelGameObject;

    /// <summary>The inset view: a camera at the set pose drawing into a 640 x 480 texture shown on a panel.</summary>
    public void OnCreate()
    {
        m_pCamRTTGameObject = new GameObject(CameraName);
        m_pCamRTTGameObject.Transform.SetPositionAndRotation(m_vRttCamPosition, Euler(m_vRttCamRotation));
        if (m_pCamRTTGameObject.AddComponent<Camera>() is not { } camera) return;
        camera.FieldOfView = m_fRttCamFov;
        camera.CullingMask = Camera.Main?.CullingMask ?? -1;
        Log.Info("pCamera.cullingMask:" + camera.CullingMask);

        var texture = NewTexture(InsetWidth, InsetHeight);
        camera.TargetTexture = texture;
        Own(texture, drawing: null);

        var panel = NewPanel(Layers.UI, m_vPanelPosition, m_vPanelScale);
        var material = new Material(Shader.Find(InsetShaderName)) { MainTexture = texture };
        panel.SharedMaterial = material;
    }

    /// <summary>The splash view: the main camera draws into a texture the size of the interface, under a splash panel.</summary>
    public void OnCreateSplash()
    {
        m_pCamRTTGameObject = new GameObject(CameraName);
        if (Camera.Main is not { } main) return;
        main.FieldOfView = m_fRttCamFov;

        var rootObject = GameObject.Find(UIBase.UIRootName);
        var root = rootObject?.GetComponent<UIRoot>();
        var height = root?.VisibleRect.Height ?? Screen.Height;
        var a = (int)MathF.Ceiling(height / Screen.Height * Screen.Width);
        var b = (int)MathF.Ceiling(height / Screen.Height * Screen.Height);

        var texture = NewTexture(a, b);
        main.TargetTexture = texture;
        Own(texture, drawing: main);

        m_pSplashRenderer = NewPanel(Layers.WaterSplash, Vector3.Zero, new Vector3(a, b, 1f));
        // The interface camera draws the splash layer over the widgets.
        if (root?.Camera is { } ui) ui.Camera.CullingMask |= 1 << Layers.WaterSplash;
        m_pSplashRenderer.SharedMaterial = SplashMaterial(texture);
    }

    /// <summary>Steps the view's camera effects.</summary>
    public void OnUpdate(float fTime) => m_pCameraFXMgr.OnUpdate(fTime);

    /// <summary>Holds the camera object at its pose; after the first 0.7 s the splash runs a tenth of a second a second.</summary>
    public void OnSplashUpdate(float fTime)
    {
        if (m_pCamRTTGameObject is not { } holder || !holder) return;
        holder.Transform.SetPositionAndRotation(m_vRttCamPosition, Euler(m_vRttCamRotation));
        m_fWaitTimer += fTime;
        if (m_fWaitTimer < SplashWaitSeconds) return;
        m_fSplashTimer += fTime / 10f;
        if (m_pSplashRenderer is { } renderer && renderer) renderer.SharedMaterial?.SetFloat(TimerName, m_fSplashTimer);
    }

    /// <summary>Removes the view's objects; the texture goes with the camera object. The wait is not started again.</summary>
    public void OnDestroy()
    {
        m_fSplashTimer = 0f;
        Remove(ref m_pCamRTTGameObject);
        Remove(ref m_pRTTPanelGameObject);
        Remove(ref m_pFishRTTGameObject);
        m_pSplashRenderer = null;
        m_pRenderTexture = null;
    }

    private static Quaternion Euler(Vector3 angles) => Rotations.Euler(angles.X, angles.Y, angles.Z);

    private static RenderTexture NewTexture(int width, int height)
    {
        var texture = new RenderTexture(width, height, depth: 24, name: CameraName) { FilterMode = FilterMode.Bilinear };
        texture.Create();
        return texture;
    }

    // The camera object carries the texture's release, so the texture ends with the view or with its scene.
    private void Own(RenderTexture texture, Camera? drawing)
    {
        m_pRenderTexture = texture;
        var release = m_pCamRTTGameObject!.AddComponent<ViewTextureRelease>();
        release.Texture = texture;
        release.Drawing = drawing;
    }

    private MeshRenderer NewPanel(int layer, Vector3 localPosition, Vector3 localScale)
    {
        var panel = m_pRTTPanelGameObject = new GameObject(PanelName) { Layer = layer };
        var renderer = panel.AddComponent<MeshRenderer>();
        panel.AddComponent<MeshFilter>().SharedMesh = GlobalData.CreateMesh();
        if (GameObject.Find(UIBase.UIRootName) is { } root) panel.Transform.SetParent(root.Transform, worldPositionStays: false);
        panel.Transform.LocalPosition = localPosition;
        panel.Transform.LocalScale = localScale;
        return renderer;
    }

    // The panel's own copy of the splash material (its timer is this view's), showing the main camera's picture.
    // The panel is the interface root's first drawing, so the widgets stay readable over the splash.
    private static Material SplashMaterial(RenderTexture picture)
    {
        Material material;
        if (Resources.TryLoad<Material>(SplashMaterialPath) is { } shipped) material = new Material(shipped);
        else
        {
            Log.Warning($"splash view: no material '{SplashMaterialPath}'; the picture shows without the splash");
            material = new Material(Shader.Find(InsetShaderName));
        }
        material.MainTexture = picture;
        return material;
    }

    private static void Remove(ref GameObject? holder)
    {
        if (holder is { } held && held) EngineObject.Destroy(held);
        holder = null;
    }
}
