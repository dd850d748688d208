using Engine.Core;

namespace Game.World.Cameras;

/// <summary>
/// The running camera effects of one user, in the order added. Each manager step steps every effect once, in
/// list order, and drops those that have ended, announcing each with its end call first.
/// </summary>
public sealed class CameraEffectMgr
{
    public readonly List<CameraEffect> m_list = new();

    // Kept between steps so that stepping allocates nothing.
    private readonly List<CameraEffect> _stepping = new();

    public void OnAddEffect(CameraEffect effect) => m_list.Add(effect);

    public void OnRemoveEffect(CameraEffect effect) => m_list.Remove(effect);

    public void OnRemoveAllEffect() => m_list.Clear();

    public bool IsHaveEffect() => m_list.Count > 0;

    /// <summary>
    /// Steps each effect that is in the list as the step begins exactly once; an end call may add or remove
    /// effects: an added one waits for the next step, a removed one is not stepped.
    /// </summary>
    public void OnUpdate(float fDeltaTime)
    {
        _stepping.Clear();
        _stepping.AddRange(m_list);
        foreach (var effect in _stepping)
        {
            if (!m_list.Contains(effect)) continue;
            effect.OnUpdate(fDeltaTime);
            if (!effect.IsEnd()) continue;
            Announce(effect);
            m_list.Remove(effect);
        }
        _stepping.Clear();
    }

    /// <summary>Every follow of <paramref name="target"/> forgets it, and so ends on its next step.</summary>
    public void RemoveFollowObject(GameObject? target)
    {
        foreach (var effect in m_list)
            if (effect.m_bType == (byte)eCameraEffect.Follow && ReferenceEquals(effect.m_pFollowObject, target))
                effect.m_pFollowObject = null;
    }

    private static void Announce(CameraEffect effect)
    {
        if (effect.m_szCallBackFunction.Length == 0) return;
        if (effect.m_pGameObject is { } owner && owner)
            owner.SendMessage(effect.m_szCallBackFunction, effect.m_wCallBackID);
    }
}
