using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;
using Game.Framework;
using Game.World.Spot;

namespace Game.Fishing;

// How the screen comes up around its world: what it binds at creation, and the first frame's opening, spot
// loading and advertisement boat. The widgets of the screen bind here as they come.
public sealed partial class FightingUI
{
    public const string AdBoatPath = "Prefabs/Ad_boat01";
    public const string AdBoatName = "ADBoat";
    public static readonly Vector3 AdBoatPosition = new(3f, 0.83f, 11f);
    public const int AdBoatRenderQueue = 3001;

    /// <summary>The water effects, by path.</summary>
    public static readonly string[] WaterEffectPaths = WaterEffectPrefabs.Paths;

    // Callbacks of the opening that make the screen ready to cast.
    public const int CallReady = 100;
    public const int CallReadyAfterGuide = 200;

    public ushort m_wMapID = 1;
    public Vector3 m_vCameraStartPos;
    public Vector3 m_vCameraStartRot;
    public GameObject? m_pWaterMoveEffectObject, m_pWaterJumpingEffectObject, m_pWaterPlopEffectObject;
    public GameObject? m_pWaterSplashEffectObject, m_pWaterFoamEffectObject;
    public Animation? m_pCameraAni;
    public GameObject? m_pAdBoat;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(CallFirstFrame);
        if (m_pMyChar is null) return;
        BindPopupWidgets();
        m_pMyChar.m_wFishID = 0;
        m_wMapID = m_pMyChar.m_wMapID;
        if (Camera.Main is { } camera)
        {
            m_vCameraStartPos = camera.Transform.Position;
            m_vCameraStartRot = Rotations.ToEuler(camera.Transform.Rotation);
        }
        var effects = WaterEffectPrefabs.Load("fishing");
        (m_pWaterMoveEffectObject, m_pWaterJumpingEffectObject, m_pWaterPlopEffectObject, m_pWaterSplashEffectObject,
            m_pWaterFoamEffectObject) = (effects[0], effects[1], effects[2], effects[3], effects[4]);
        m_pCameraAni = GameObject.Find(MainCameraAniName)?.GetComponent<Animation>();
        if (m_pCameraAni is null) Log.Warning($"fishing: no camera clips on '{MainCameraAniName}'; the catch's camera stays still");
        HideWidgetsAtCreation();
        SetUpAtCreation(m_pMyChar);
    }

    public const string MainCameraAniName = "MainCameraAni";

    /// <summary>The first frame: the profile's per-map records, the music, the opening, the spot and its skies, the advertisement boat.</summary>
    protected override void Start()
    {
        base.Start();
        if (m_pMyChar is not { } profile) return;
        profile.LoadMapData();
        profile.m_pUI = this;
        profile.m_szBackSceneNoName = SceneNames.Fishing;
        BindCatchWidgets();
        BindAroundTheCatchWidgets();
        HideArrow();
        if (!profile.SecretMode) Show(Widget("Quest_UILabel"), true);
        LoadBGM();
        GlobalData.OnLoopFXPlay(0);
        Opening(profile);
        profile.m_flagFightingCameraAni = false;
        OnLoadResource();
        SetSky();
        if (profile.m_wflagAdBoat) MakeAdBoat(profile);
        ShowMaxDistance();
        if (!profile.SecretMode) SetBuffActive(false);
        FinishFirstFrame(profile);
    }

    // The camera flies in onto the boat when the player comes from the spot choice; the screen is made ready to cast.
    private void Opening(MyObject profile)
    {
        if (!profile.m_flagFightingCameraAni)
        {
            // Back from the smelting workshop through the menu, the menu opens again. Back from any other page the
            // menu led to, nothing is in front any more: a flag left set would keep the reel from ever casting.
            if (GlobalData.g_IsOnMenu && profile.m_flagSmelting == 3) uiBaseOnMenu();
            else GlobalData.g_IsOnMenu = false;
            OnCallBackResult(CallReady, null);
            return;
        }
        ShowMapName(m_wMapID);
        m_pCameraAni?.Play("Start");
        var guideDone = profile.m_flagFishingStart && profile.m_flagTutorial;
        GlobalData.CreateTimeSchedule(guideDone ? CallReadyAfterGuide : CallReady, null, OnCallBackResult,
            guideDone ? 0.5f : 1f, GlobalData.TimeScheduleName);
        profile.m_flagFishingStart = false;
        GlobalData.g_IsOnMenu = false;
    }

    // The advertisement boat: moored off the bow, drawn after the sea, tinted as the map under the current sky.
    private void MakeAdBoat(MyObject profile)
    {
        if (Resources.TryLoad<GameObject>(AdBoatPath) is not { } template)
        {
            Log.Warning($"fishing: no advertisement boat '{AdBoatPath}'");
            return;
        }
        m_pAdBoat = Instantiate(template, AdBoatPosition, Quaternion.Identity);
        m_pAdBoat.Name = AdBoatName;
        profile.SaveFlagAdBoat();
        if (m_pAdBoat.GetComponentInChildren<MeshRenderer>()?.Material is { } first) first.RenderQueue = AdBoatRenderQueue;
        if (m_pSpot is null) return;
        m_pSpot.m_pAdBoat = m_pAdBoat;
        Array.Copy(SpotWorld.MapPalette, m_pSpot.m_pShipColor, SpotWorld.SkyCount);
        SpotWorld.TintBoat(m_pAdBoat, m_pSpot.m_pShipColor[m_pSpot.m_nSkyNum]);
    }
}
