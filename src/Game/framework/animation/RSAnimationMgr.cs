/*
 * Sorts a character's animation states into numbered groups and runs one of them at a time.
 * SetUpPlayerAnimation or AddAnimationGroup fills the map, and the On... triggers look up an id
 * through ChangeTo and start that group. After that either OnUpdate or OnCheckUpdate has to be
 * called with the frame time: both advance the current group, but OnUpdate goes back to group 0 at
 * its end, while OnCheckUpdate just reports the end.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Framework;

/// <summary>
/// The clip groups of one character keyed by a short id: plays one group at a time and returns to group 0
/// (standing) once a group has finished.
/// </summary>
public sealed class RSAnimationMgr
{
    private const float ShootSpeedUp = 1.75f;

    public GameObject m_pOwner;
    public Dictionary<short, RSGroupAnimation> m_mapData = new();
    public RSGroupAnimation? m_pCurAnimation;
    public byte m_bObjectType;
    public byte m_bRate;
    public Animation? m_pAnimation;

    public RSAnimationMgr(GameObject pOwner, byte bObjectType, byte bRate)
    {
        m_pOwner = pOwner;
        m_bObjectType = bObjectType;
        m_bRate = bRate;
        m_pAnimation = pOwner.GetComponent<Animation>();
    }

    /// <summary>Files the owner's clips into the player's groups by their names; other names are skipped.</summary>
    public void SetUpPlayerAnimation()
    {
        if (m_pAnimation is null) return;
        foreach (var state in m_pAnimation.States.ToArray())
        {
            switch (state.Name)
            {
                case "Idle":
                    AddAnimationGroup(0, state, (byte)eAniType.Loop);
                    break;
                case "Shoot":
                    // The speed is raised before the group is built because the RSAnimation record
                    // copies it in its constructor: 1 becomes 1.75. A second run of this setup
                    // would multiply it again.
                    state.Speed *= ShootSpeedUp;
                    AddAnimationGroup(10, state, (byte)eAniType.Once);
                    break;
                case "LeftMotion":
                    AddAnimationGroup(20, state, (byte)eAniType.Once);
                    break;
                case "RightMotion":
                    // This clip is filed twice: as a further looping entry of the stand group and
                    // as the single clip of group 21. Group 0 starts with whichever of its clips
                    // was filed first.
                    AddAnimationGroup(0, state, (byte)eAniType.Loop);
                    AddAnimationGroup(21, state, (byte)eAniType.Once);
                    break;
                case "Victory":
                    AddAnimationGroup(30, state, (byte)eAniType.Once);
                    break;
                case "Lose":
                    AddAnimationGroup(31, state, (byte)eAniType.Once);
                    break;
                // The name must be "Ceremony0" plus one digit, ten characters in all; '1' gives
                // group 40 and '6' gives group 45.
                case { } name when name.StartsWith("Ceremony0", StringComparison.Ordinal) &&
                                   name.Length == 10 && name[9] is >= '1' and <= '6':
                    AddAnimationGroup((short)(40 + name[9] - '1'), state, (byte)eAniType.Once);
                    break;
            }
        }
    }

    public RSAnimation AddAnimationGroup(short wID, AnimationState pAnimationState) =>
        AddAnimationGroup(wID, pAnimationState, (byte)eAniType.Once, 0f);

    public RSAnimation AddAnimationGroup(short wID, AnimationState pAnimationState, byte bAniType) =>
        AddAnimationGroup(wID, pAnimationState, bAniType, 0f);

    public RSAnimation AddAnimationGroup(short wID, AnimationState pAnimationState, byte bAniType, float fDelayTime)
    {
        // The first clip of an id creates the group and lends it its name; later ones are appended
        // and play in that order. The owner is set here because a group without one refuses to
        // start.
        if (!m_mapData.TryGetValue(wID, out var group))
        {
            group = new RSGroupAnimation(wID, pAnimationState.Name);
            group.SetOwner(m_pOwner);
            m_mapData[wID] = group;
        }
        return group.AddAnimation(pAnimationState, bAniType, fDelayTime);
    }

    public RSGroupAnimation? GetAnimationGroup(short wID) => m_mapData.GetValueOrDefault(wID);

    public RSGroupAnimation? GetCurrentAnimationGroup() => m_pCurAnimation;

    /// <summary>Starts the group (the one that was current simply stops being advanced).</summary>
    public void OnChageAnimation(RSGroupAnimation? pGroupAnimation)
    {
        // An id without a group arrives here as null and leaves the current group running.
        if (pGroupAnimation is null) return;
        // The group restarts from its first clip even if it is already the current one. Both
        // values lead to the same cross-fade in OnPlay.
        pGroupAnimation.OnStartPlay(m_pCurAnimation is not null ? (byte)1 : (byte)0);
        m_pCurAnimation = pGroupAnimation;
    }

    private void ChangeTo(int wID) => OnChageAnimation(GetAnimationGroup((short)wID));

    public void OnAwakeAnimation() => ChangeTo(0);
    public void OnStand(byte bStandType) => ChangeTo(bStandType);
    public void OnEmotion(short wID) => ChangeTo(wID);
    public void OnVictory() => ChangeTo(30);
    public void OnLose() => ChangeTo(31);
    public void OnShot(byte bShotType) => ChangeTo(10 + bShotType);

    /// <summary>One of the ceremonies 40 to 44 (the upper bound of the draw is excluded).</summary>
    public void OnRandomCeremony() => ChangeTo(GameRandom.Range(40, 45));

    public void OnUpdate(float fDeltaTime)
    {
        if (m_pCurAnimation is null) return;
        m_pCurAnimation.OnUpdate(fDeltaTime);
        // Group 0 is restarted the same way if it ends itself.
        if (!m_pCurAnimation.m_flagPlaying) ChangeTo(0);
    }

    /// <summary>
    /// Advances the group like OnUpdate but keeps a finished one current, so the caller chooses
    /// what follows; with no group it reports the end at once.
    /// </summary>
    public bool OnCheckUpdate(float fDeltaTime)
    {
        if (m_pCurAnimation is null) return true;
        m_pCurAnimation.OnUpdate(fDeltaTime);
        return !m_pCurAnimation.m_flagPlaying;
    }

    /// <summary>True while the current group is still playing.</summary>
    public bool IsPlayEnd() => m_pCurAnimation is { m_flagPlaying: true };

    /// <summary>
    /// Tests the id alone, so it stays true after the shot has ended until another group is
    /// started; ids 10 to 14 match OnShot with types 0 to 4.
    /// </summary>
    public bool IsShotAnimation() => m_pCurAnimation is { m_wID: >= 10 and <= 14 };
}
