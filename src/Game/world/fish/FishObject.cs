using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Game.Core;
using Game.Core.Tables;
using Game.World.Fight;

namespace Game.World.Fish;

/// <summary>
/// The component on the model of the fish on the line. Its rules live in <see cref="m_pFish"/> (a
/// <see cref="HookedFish"/>), which it steps once a frame; the component places the model where the rules put
/// it and shows what they work out: clips and leaps (FishObject.Presentation.cs) and the distance, damage and
/// HP widgets (FishObject.Widgets.cs). The screen instantiates the model, adds this component, then calls
/// `SetFishTemplate`, `SetFishUI`, `SetFishEffect` and `SetEventMgr`, and `ChangeStatus(1)` when the fight begins.
/// </summary>
public sealed partial class FishObject : Behaviour, IHookedFishView
{
    public const string DuelSceneName = "Fishing_multi";
    public const string MouthName = "Fish_mouth";

    /// <summary>The rules of this fish, made at creation.</summary>
    public HookedFish m_pFish = null!;

    /// <summary>The owning screen, the current screen at creation when it takes fight callbacks.</summary>
    public IFightScreen? m_pUI
    {
        get => m_pFish.m_pUI;
        set => m_pFish.m_pUI = value;
    }

    public FishTemplate? m_pFishTemplate => m_pFish.m_pFishTemplate;
    public EventMgr? m_pEventMgr => m_pFish.m_pEventMgr;
    public int m_nStatus => m_pFish.m_nStatus;
    public bool m_flagTug => m_pFish.m_flagTug;
    public bool VSMode => m_pFish.VSMode;
    public float m_fHpDistance => m_pFish.m_fHpDistance;
    public float m_fStartDistance => m_pFish.m_fStartDistance;
    public float m_fDieDistance => m_pFish.m_fDieDistance;
    public float m_fMaxLineDistance => m_pFish.m_fMaxLineDistance;
    public float m_fMaxVFos => m_pFish.m_fMaxVFos;
    public Vector3 m_vFishPos => m_pFish.m_vFishPos;

    /// <summary>The line distance in metres (rod and line follow it).</summary>
    public float m_fDistance
    {
        get => m_pFish.m_fDistance;
        set => m_pFish.m_fDistance = value;
    }

    public int m_nMaxHp
    {
        get => m_pFish.m_nMaxHp;
        set => m_pFish.m_nMaxHp = value;
    }

    public int m_nHp
    {
        get => m_pFish.m_nHp;
        set => m_pFish.m_nHp = value;
    }

    public float m_fCrazyValue
    {
        get => m_pFish.m_fCrazyValue;
        set => m_pFish.m_fCrazyValue = value;
    }

    /// <summary>Where the line is tied: the mouth, or the fish itself on a model without one.</summary>
    public Vector3 MouthPosition => m_pMouthDummy is { } mouth && mouth ? mouth.Position : Transform.Position;

    protected override void Awake()
    {
        var screen = GlobalData.GetUIBase as IFightScreen;
        var duel = SceneManager.ActiveScene.Name == DuelSceneName;
        m_pFish = new HookedFish(SingleTon.MyChar, screen, duel) { m_pView = this };
        _onTimed = OnCallBackResult;
        LoadClips();
        // Its clips' first plays (the leap, the struggle) then come in running frames without garbage.
        m_pAnimation?.Prepare();
        m_pMouthDummy = Transform.FindInSubtree(MouthName, includeInactive: true);
        m_pCameraMarker = new GameObject(CameraMarkerName);
        m_pFishPosAni = GameObject.Find(AnchorName);
        m_pFishPosAni?.Transform.SetPositionAndRotation(new Vector3(0f, -0.5f, 2.5f), Rotations.Euler(0f, -90f, 0f));
    }

    protected override void Start()
    {
        if (m_pFish.m_nStatus == HookedFish.StatusIdle) Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        m_pFish.m_vFishPos = m_pFish.m_vModelPos = Transform.Position;
        m_pAnimation?.Play("f_swim");
    }

    protected override void Update()
    {
        var status = m_pFish.m_nStatus;
        m_pFish.Step(Time.DeltaTime);
        if (status is HookedFish.StatusIdle or HookedFish.StatusApproach or HookedFish.StatusFight)
            Transform.Position = m_pFish.m_vModelPos;
        ShowFight(status);
    }

    /// <summary>A removed fish takes its fight's pending events with it.</summary>
    protected override void OnDestroy()
    {
        m_pFish.m_pEventMgr?.CancelPendingEnds();
        if (m_pCameraMarker) Destroy(m_pCameraMarker);
    }

    /// <summary>Stores the record and works out the HP, then scales the model by the fish's length.</summary>
    public void SetFishTemplate(FishTemplate pFishTemplate)
    {
        m_pFish.SetFishTemplate(pFishTemplate);
        FishScale();
    }

    public FishTemplate? GetFishTemplate() => m_pFish.GetFishTemplate();

    public void SetEventMgr(EventMgr pEventMgr) => m_pFish.SetEventMgr(pEventMgr);

    /// <summary>1: the fight begins with the swim-in; 2: the fight state, facing the angler.</summary>
    public void ChangeStatus(int nStatus)
    {
        m_pFish.ChangeStatus(nStatus);
        switch (nStatus)
        {
            case HookedFish.StatusApproach:
                Transform.Position = m_pFish.m_vModelPos;
                break;
            case HookedFish.StatusFight:
                Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
                break;
        }
    }

    public void TugStatus(bool flag) => m_pFish.TugStatus(flag);

    public Transform? GetMouthDummy() => m_pMouthDummy;

    public bool FishDie() => m_pFish.FishDie();

    public void SetFishHP(float fFishHPRecovery) => m_pFish.SetFishHP(fFishHPRecovery);

    public void OnDamage() => m_pFish.OnDamage(Time.DeltaTime);

    public void UpdateFishDistance() => m_pFish.UpdateFishDistance(Time.DeltaTime);

    public void ShowTotalDamage() => m_pFish.ShowTotalDamage(Time.DeltaTime);

    public void DamageDisplay() => m_pFish.DamageDisplay();

    /// <summary>The event leap (the duel screen calls it as well).</summary>
    public void FishEventJump() => m_pFish.FishEventJump();

    /// <summary>The escape leap when the catch fails.</summary>
    public void FishFailJump() => m_pFish.FishFailJump();

    /// <summary>Scales the model by the record's length; a fish longer than the last bound keeps its scale.</summary>
    public void FishScale()
    {
        if (m_pFish.m_pFishTemplate is { } record && FishTemplateMgr.ScaleFor(record.m_fLength) is { } scale)
            Transform.LocalScale = new Vector3(scale);
    }
}
