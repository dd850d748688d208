using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Framework;
using Game.World.Assets.Models;
using Game.World.Line;
using Animation = Engine.Animation.Animation;

namespace Game.World.Rod;

/// <summary>
/// The angler's rod in the fishing scenes. The fishing screens drive it through a catch: ready with the lure
/// hanging at the tip, cast (the lure flies on a ballistic arc and lands with a splash, and the screen hears
/// 600 after 0.4 s and 501 after 1 s), bite (the line goes to the fish's mouth), fight (reeling spins the reel
/// and bends the rod; 1.7 s of reeling in the tension fight shakes it), landing (a short line to the fish) and
/// reset. It has no rules of its own beyond timing.
/// </summary>
public sealed partial class RodObject : Behaviour
{
    public const string LandingLineName = "LandingLine";

    /// <summary>Lines the rod makes have this many points between the tip and the far end.</summary>
    public const int AddedLinePoints = 3;

    public UIBase? m_pUI;
    public Animation? m_pAnimation;
    public int m_nAniNum;
    public Transform? m_pLureDummy;
    public Transform? m_pReadyLureDummy;
    public GameObject? m_pReadyLure;
    public GameObject? m_pLure;
    public GameObject? m_pEffect;
    public Vector3 m_vStartPos, m_vEndPos, m_vPos;
    public float m_fSpeedX, m_fSpeedY, m_fSpeedZ;
    public float m_fGravity;
    public float m_fEndTime;
    public float m_fMaxHeight = 4f;
    public float m_fHeight, m_fEndHeight;
    public float m_fTime;
    public float m_fMaxTime = 0.73f;
    public float m_fPlusGravity;
    public bool m_flagFly;
    public bool m_flagDrawLine;
    public bool m_flagFight;
    public FishLineMgr? m_pLineMgr;
    public GameObject? m_pReel;
    public Animation? m_pReelAnimation;
    public bool m_flagTug;
    public bool m_flagFirstTug;
    public float m_fTugAniTime;
    public float m_fTugTime;
    public bool m_flagShakeCheck;
    public LineRenderer? m_pLandingLine;
    public bool m_flagLanding;
    public Transform? m_pMouthDummy;
    public GameObject? m_pPlopEffect;
    public Material? m_pRodMaterial, m_pReelMaterial, m_pLureMaterial;

    /// <summary>The screen driving the rod: the one found at set-up, else the current one.</summary>
    private UIBase? Screen => m_pUI ??= GlobalData.GetUIBase as UIBase;

    protected override void Start()
    {
        m_flagFirstTug = true;
        m_pUI = GlobalData.GetUIBase as UIBase;
        m_pAnimation = GetComponent<Animation>();
        PlayClip("d_idle", 0.2f);
        TakeModelParts();
        m_pReelAnimation = m_pReel?.GetComponent<Animation>();
        m_pReelAnimation?.Stop();
        MakeLine(m_pReadyLure, 0);
        m_pLandingLine = GameObject.Find(LandingLineName)?.GetComponent<LineRenderer>();
        if (m_pLandingLine is not null) m_pLandingLine.GameObject.SetActive(false);
        ApplyItemTextures();
    }

    // After Update, because the rod's clips pose the tip (where the line starts) between the two.
    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (m_flagFly) OnFly(dt);
        if (m_nAniNum == 0) m_pLineMgr?.OnUpdate(dt * 60f);
        // Outside a fight the cast line moves 2000 times slower, so that it trails behind the flying lure.
        if (m_flagDrawLine) m_pLineMgr?.OnUpdate(m_flagFight ? dt * 60f : dt * 60f * 0.0005f);
        if (m_flagLanding) FollowMouth();
        m_fTugAniTime = m_pAnimation?["d_bite_tug"]?.Time ?? 0f;

        if (Screen?.m_nPhase != 3 || !m_flagTug || m_flagShakeCheck) return;
        m_fTugTime += dt;
        if (m_fTugTime < 1.7f) return;
        m_flagShakeCheck = true;
        ChangeAnimation(5);
    }

    /// <summary>Stores the splash spawned where the lure lands.</summary>
    public void SetEffect(GameObject? pPlopEffect) => m_pPlopEffect = pPlopEffect;

    /// <summary>Where the flying (or landed) lure is.</summary>
    public Vector3 GetLurePos() => m_pLure is not null && m_pLure.IsAlive ? m_pLure.Transform.Position : m_vPos;

    public bool GetIsFly() => m_flagFly;

    /// <summary>The rod's own timed steps: 0 keeps the bite clip playing, 1 launches the lure.</summary>
    public void OnCallBackResult(int nValue, object? pObject)
    {
        switch (nValue)
        {
            case 0:
                if (m_nAniNum == 2) PlayClip("d_bite", 0.7f);
                break;
            case 1:
                LaunchLure();
                break;
        }
    }

    private void TakeModelParts()
    {
        var parts = GetComponent<RodModelParts>();
        if (parts is null)
        {
            Log.Warning($"rod '{Name}': no rod model parts, so no tip, hanging lure or reel");
            return;
        }
        m_pLureDummy = parts.LureDummy;
        m_pReadyLure = parts.ReadyLure;
        m_pReel = parts.Reel;
        m_pRodMaterial = parts.RodMaterial;
        m_pReelMaterial = parts.ReelMaterial;
        m_pLureMaterial = parts.LureMaterial;
    }
}
