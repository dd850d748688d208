using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Game.Framework;

namespace Game.World.Objects;

/// <summary>
/// The player's character in the scene: it plays the character clip groups of its model (standing unless told
/// otherwise) and turns its shadow slowly about its up axis, keeping the shadow under itself.
/// </summary>
public sealed class PlayerObject : Behaviour
{
    /// <summary>The shadow turns this many degrees a second.</summary>
    public const float ShadowTurnSpeed = 2f;

    public PlayerInfo? m_pPlayerInfo;
    public GameObject? m_pShadowObject;
    public bool m_flagDrawShadow;
    public RSAnimationMgr? m_pAnimationMgr;

    public void SetPlayerInfo(PlayerInfo pPlayerInfo) => m_pPlayerInfo = pPlayerInfo;

    public bool IsPlayerObject(uint dwObjectID) => m_pPlayerInfo is { } info && info.m_dwObjectID == dwObjectID;

    public void SetPosition(Vector3 vPos) => Transform.Position = vPos;

    public void OnIdleAnimation() => m_pAnimationMgr?.OnAwakeAnimation();

    protected override void Start()
    {
        m_pAnimationMgr = new RSAnimationMgr(GameObject, 1, 0);
        // The model's clips go into the player's groups, so that group 0 has a standing clip to play.
        m_pAnimationMgr.SetUpPlayerAnimation();
        m_pAnimationMgr.OnAwakeAnimation();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        m_pAnimationMgr?.OnUpdate(dt);
        if (m_pShadowObject is not { } shadow || !shadow) return;
        shadow.Transform.Rotate(new Vector3(0f, ShadowTurnSpeed * dt, 0f));
        if (shadow.Transform.Parent is null) shadow.Transform.SetParent(Transform, worldPositionStays: true);
    }
}
