using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Tweens;

namespace Game.Fishing;

/// <summary>
/// The reel widget's look on both catch screens: its drum turning (slow, reeling, fast and blurred in a strike) or
/// wobbling back and forth. Each screen says how its blur shows.
/// </summary>
public sealed class ReelLook
{
    private readonly Action<bool> _showBlur;
    private float m_fReelSpinTime;
    private bool m_flagReelSpinPlus;

    public ReelLook(Action<bool> showBlur) => _showBlur = showBlur;

    /// <summary>1 reeling, 2 striking (bigger, fast, blurred), 3 wobbling, 4 the slow turn once the lure is in.</summary>
    public void Spin(int nType, GameObject? reel, TweenRotation? spin)
    {
        switch (nType)
        {
            case 1 or 2 or 4:
                if (reel is not null) reel.Transform.LocalScale = Vector3.One * (nType == 2 ? 1.1f : 1f);
                _showBlur(nType == 2);
                if (spin is null) return;
                spin.Enabled = true;
                spin.Duration = nType switch { 1 => 0.65f, 2 => 0.3f, _ => 10f };
                spin.PlayForward();
                break;
            case 3:
                if (reel is not null) reel.Transform.LocalScale = Vector3.One;
                _showBlur(false);
                if (spin is null) return;
                spin.Enabled = false;
                Wobble(spin.Transform);
                break;
        }
    }

    // The drum turns back and forth, flipping every 0.1 s, at 4 degrees a 60th of a second.
    private void Wobble(Transform drum)
    {
        m_fReelSpinTime += Time.DeltaTime;
        if (m_fReelSpinTime >= 0.1f)
        {
            m_fReelSpinTime = 0f;
            m_flagReelSpinPlus = !m_flagReelSpinPlus;
        }
        drum.LocalRotation *= Rotations.Euler(0f, 0f, 4f * Time.DeltaTime * 60f * (m_flagReelSpinPlus ? 1f : -1f));
    }
}
