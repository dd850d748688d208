using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Framework;
using Animation = Engine.Animation.Animation;

namespace Game.World.Objects;

/// <summary>
/// The record of a world object (a character, non-player character or monster): its id, kind and name, and,
/// once a scene object is attached, the object's clip groups, its action queue and its shader swap. Requests
/// (<see cref="Stand"/>, <see cref="Move"/>, ...) queue an action; <see cref="OnAI"/> runs the frame.
/// </summary>
public class ObjectInfo
{
    /// <summary>A dying object turns see-through through this shader.</summary>
    public const string DyingShaderName = "Transparent/VertexLit";

    public uint m_dwID;
    public byte m_bType;
    public string m_szName = "";
    public GameObject? m_pGameObject;
    /// <summary>Stored only; never applied to the scene object.</summary>
    public Vector3 m_vPos = Vector3.Zero;
    public Quaternion m_qt = Quaternion.Identity;
    public FSAnimationMgr? m_pAnimationMgr;
    public ObjectAIMgr? m_pAIMgr;
    public ShaderManager? m_pShaderMgr;

    public ObjectInfo() { }

    protected ObjectInfo(uint dwID, eObjectInfo type, string namePrefix)
    {
        m_dwID = dwID;
        m_bType = (byte)type;
        m_szName = namePrefix + dwID;
    }

    /// <summary>Attaches the scene object: it gets an animation player if it has none, and the record new clip
    /// groups on it, a new action queue over them and a new shader swap (attaching again replaces all three).</summary>
    public void SetGameObject(GameObject pGameObject)
    {
        m_pGameObject = pGameObject;
        var animation = pGameObject.GetComponent<Animation>() ?? pGameObject.AddComponent<Animation>();
        m_pAnimationMgr = new FSAnimationMgr(animation);
        m_pAIMgr = new ObjectAIMgr(m_pAnimationMgr);
        m_pShaderMgr = new ShaderManager(pGameObject, DyingShaderName);
    }

    public GameObject? GetGameObject() => m_pGameObject;

    public FSAnimationMgr? GetAnimationMgr() => m_pAnimationMgr;

    public void SetPosition(Vector3 vPos) => m_vPos = vPos;

    public void SetRotation(Quaternion qt) => m_qt = qt;

    /// <summary>Registers an action, once a scene object is attached.</summary>
    public void AddAI(int nID, byte bType, byte bKind, float fTime) => m_pAIMgr?.AddObjectAI(nID, bType, bKind, fTime);

    /// <summary>Queues an action; before a scene object is attached nothing can be queued.</summary>
    public void AddEventAI(int nID, byte bType, byte bKind)
    {
        if (m_pGameObject is null || m_pAIMgr is null)
        {
            Log.Warning($"{Label}: no scene object yet, action {(eObjectAI)nID} {bType}/{bKind} not queued");
            return;
        }
        m_pAIMgr.AddEventAI(nID, bType, bKind);
    }

    /// <summary>0 the standing loop, 1 a standing played once, 2 a timed standing; other values queue nothing.</summary>
    public void Stand(int nType)
    {
        switch (nType)
        {
            case 0: Queue(eObjectAI.Stand, 0, eAniType.Loop); break;
            case 1: Queue(eObjectAI.Stand, 1, eAniType.Once); break;
            case 2: Queue(eObjectAI.Stand, 2, eAniType.Time); break;
        }
    }

    public void Move(byte bType) => Queue(eObjectAI.Move, bType, eAniType.Loop);

    public void Attack(byte bType) => Queue(eObjectAI.Attack, bType, eAniType.Once);

    /// <summary>A skill is an attack whose variant is the skill's plus 100.</summary>
    public void Skill(byte bType) => Queue(eObjectAI.Attack, (byte)(bType + 100), eAniType.Once);

    public void Hitted(byte bType) => Queue(eObjectAI.Hitted, bType, eAniType.Once);

    public void Die(byte bType) => Queue(eObjectAI.Die, bType, eAniType.Once);

    public void Spawn(byte bType) => Queue(eObjectAI.Spawn, bType, eAniType.Once);

    /// <summary>The frame: the clip groups advance, then the queue (told when the clip group ended), then the kind's own step.</summary>
    public virtual void OnAI(float fDeltaTime)
    {
        var clipsEnded = m_pAnimationMgr?.OnUpdate(fDeltaTime) ?? false;
        if (m_pAIMgr is not { } queue) return;
        if (clipsEnded) queue.SetEndAnimation();
        queue.OnUpdate(fDeltaTime);
        OnProcessAI();
    }

    public virtual void OnProcessAI() { }

    protected string Label => m_szName.Length > 0 ? m_szName : "world object " + m_dwID;

    private void Queue(eObjectAI id, byte bType, eAniType kind) => AddEventAI((int)id, bType, (byte)kind);
}
