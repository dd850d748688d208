using Engine.Animation;
using Game.Core;

namespace Game.World.Rod;

public sealed partial class RodObject
{
    public const float ShakeFade = 0.3f;
    public const float LaunchDelay = 0.3f;

    /// <summary>
    /// The rod's clip for a phase of the catch: 0 idle, 1 cast, 2 bite, 3 and 4 reeling, 5 shake, 6 release;
    /// other numbers are only stored.
    /// </summary>
    public void ChangeAnimation(int num)
    {
        m_nAniNum = num;
        switch (num)
        {
            case 0:
                m_flagFight = false;
                PlayClip("d_idle", 0.2f);
                break;
            case 1:
                DestroyLine();
                PlayClip("d_casting", 1f);
                GlobalData.CreateKeptlessTimeSchedule(1, null, OwnCallBack, LaunchDelay, GlobalData.TimeScheduleName);
                break;
            case 2:
                m_flagFight = true;
                PlayClip("d_bite", 0.7f);
                OnCallBackResult(0, null);
                break;
            case 3 or 4:
                m_pReelAnimation?.Play();
                PlayClip("d_bite_tug", 1f);
                m_pAnimation?.PlayQueued("d_tug");
                break;
            case 5:
                GlobalData.OnFXSoundPlay(19, GameObject, 1f);
                m_pAnimation?.CrossFade("d_shake", ShakeFade);
                break;
            case 6:
                m_pReelAnimation?.Stop();
                PlayBiteTugBackwards();
                break;
        }
    }

    /// <summary>Reeling bends the rod; letting go straightens it and re-arms the shake.</summary>
    public void SetTug(bool flagTug)
    {
        m_flagTug = flagTug;
        if (flagTug)
        {
            ChangeAnimation(4);
            return;
        }
        m_flagShakeCheck = false;
        m_fTugTime = 0f;
        ChangeAnimation(6);
    }

    public bool IsRodShake() => m_pAnimation?.IsPlaying("d_shake") == true;

    private void PlayClip(string name, float speed)
    {
        if (m_pAnimation?[name] is not { } state) return;
        state.Speed = speed;
        m_pAnimation.Play(name);
    }

    // From where the pull got to, or from the end when it had finished (its time then reads 0). The queued
    // tug must not follow the straightening, so everything stops first.
    private void PlayBiteTugBackwards()
    {
        if (m_pAnimation?["d_bite_tug"] is not { } state) return;
        var from = state.Time == 0f ? state.Length : state.Time;
        m_pAnimation.Stop();
        state.Time = from;
        state.Speed = -1f;
        m_pAnimation.Play(state.Name);
    }
}
