using Engine.UI.Tweens;
using Game.Core;
using Game.Platform;

namespace Game.Screens.Economy.Smelting;

// The re-roll: the price test, each unlocked slot re-rolled with its slide effect and sound and the texts shown at
// once, then the charge, the success sound and the top bar.
public sealed partial class SmeltingUI
{
    public const ushort SoundSlot = 46;
    public const ushort SoundSuccess = 45;
    public const string SuccessScreenName = "Smelting_Success";

    /// <summary>The confirmation's OK: re-rolls the unlocked options of the selected kind, or shows the no-money popup.</summary>
    public void Smelting()
    {
        m_pSelectPopup?.SetActive(false);
        if (!Rules.Smelt(m_pType, _ =>
            {
                SmeltingEffect();
                SetOptionLabel();
                SetSlotOptionLabel();
            }))
        {
            Open(m_pNoMoneyPopup);
            return;
        }
        m_pColorCode = Rules.ColorCode;
        QDPlatform.Instance.AnalyticsLogScreen(SuccessScreenName);
        MyObject.AdExchange.ActivityUserRetentionScene(SuccessScreenName);
        GlobalData.OnFXSoundPlay(SoundSuccess, GameObject, 1f);
        SetTopUI();
    }

    /// <summary>Plays the slot sound and slides the glow over every unlocked slot of the selected kind.</summary>
    public void SmeltingEffect()
    {
        GlobalData.OnFXSoundPlay(SoundSlot, GameObject, 1f);
        if (!OptionSmelting.IsKind(m_pType)) return;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (m_pOptionEffect[slot] is not { } effect) continue;
            if (Rules.IsLocked(m_pType, slot))
            {
                effect.SetActive(false);
                continue;
            }
            effect.SetActive(true);
            if (effect.GetComponent<TweenPosition>() is not { } tween) continue;
            tween.Play(true);
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Hides the three slide effects.</summary>
    public void StopEffect()
    {
        foreach (var effect in m_pOptionEffect) effect?.SetActive(false);
    }
}
