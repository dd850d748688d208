/*
 * Shows the hooked fish's state on widgets the screen hands over through SetFishUI; a missing
 * widget is skipped. ShowFight takes the status the fish had when the frame began and reads
 * everything else from m_pFish as it now stands, while OnDamageDisplay receives each damage number
 * through the view interface. Both work on the damage label: OnDamageDisplay turns it on,
 * ShowFight turns it off. Rehook clears the widgets and the remembered number before the screen
 * sets new ones.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.World.Fish;

// The fight's widgets: the distance (or the duel's total damage), the danger marker, the damage number and the HP bar.
public sealed partial class FishObject
{
    public UILabel? m_pUILabelDistance;
    public UISprite? m_pUISpriteFishIcon;
    public UISprite? m_pUISpriteFishHP;
    public UILabel? m_pUILabelDamage;
    public GameObject? m_pDanger;
    public GameObject? m_pDangerEffect;

    /// <summary>
    /// The number last written to the damage label; int.MinValue makes the next report write its
    /// text.
    /// </summary>
    private int _shownDamage = int.MinValue;

    public void SetFishUI(UILabel? labelDistance, UISprite? spriteIcon, UISprite? spriteHP, UILabel? labelDamage,
        GameObject? danger, GameObject? dangerEffect)
    {
        m_pUILabelDistance = labelDistance;
        m_pUISpriteFishIcon = spriteIcon;
        m_pUISpriteFishHP = spriteHP;
        m_pUILabelDamage = labelDamage;
        m_pDanger = danger;
        m_pDangerEffect = dangerEffect;
    }

    void IHookedFishView.OnDamageDisplay(int damage)
    {
        if (m_pUILabelDamage is not { } label || !label) return;
        label.GameObject.SetActive(true);
        if (damage != _shownDamage)
        {
            label.Text = NumberTexts.Of(damage);
            _shownDamage = damage;
        }
        // Rewinding first replays the pop for a repeated number too, whose text is left as it is.
        if (label.GameObject.GetComponent<TweenScale>() is { } pop)
        {
            pop.ResetToBeginning();
            pop.PlayForward();
        }
    }

    /// <summary>Shows the frame's result of the state the fish was in when the frame began.</summary>
    private void ShowFight(int status)
    {
        var fish = m_pFish;
        if (fish.VSMode) SetLabel(HookedFish.TotalDamageText(fish.m_fShownTotalDamage), null);
        switch (status)
        {
            case HookedFish.StatusApproach:
                if (!fish.VSMode) SetLabel(DistanceText(), null);
                ShowHp();
                break;
            // A fight that ended during this frame fails the guard, so the distance, danger marker
            // and HP bar keep what they last showed.
            case HookedFish.StatusFight when fish.m_nStatus == HookedFish.StatusFight:
                if (!fish.VSMode)
                {
                    SetActive(m_pDanger, fish.m_flagDanger);
                    var grandparent = m_pDanger?.Transform.Parent?.Parent;
                    // The effect also needs the marker's grandparent active in the hierarchy; with
                    // no marker or no grandparent it stays off.
                    SetActive(m_pDangerEffect, fish.m_flagDanger && grandparent is not null && grandparent.GameObject.ActiveInHierarchy);
                    SetLabel(DistanceText(), fish.m_flagDanger ? Color.Red : Color.White);
                }
                ShowHp();
                break;
        }
        // The number goes after its time, and with the fight.
        var hideDamage = status == HookedFish.StatusFight && (!fish.m_flagDamageShown || fish.m_nStatus != HookedFish.StatusFight);
        if (hideDamage && m_pUILabelDamage is { } damage && damage) damage.GameObject.SetActive(false);
    }

    private string DistanceText() => HookedFish.DistanceText(m_pFish.m_fDistance, m_pFish.m_pMyChar.m_flagUSAUnit);

    /// <summary>The HP bar's fill, running from white at full HP to red when spent.</summary>
    private void ShowHp()
    {
        if (m_pUISpriteFishHP is not { } bar || !bar) return;
        // HP 50 of 200 fills 0.25 and colours the bar (1, 0.25, 0.25); a maximum of 0 gives an
        // empty bar instead of a division by zero.
        var fill = m_pFish.m_nMaxHp > 0 ? Math.Clamp((float)m_pFish.m_nHp / m_pFish.m_nMaxHp, 0f, 1f) : 0f;
        bar.FillAmount = fill;
        bar.Color = new Color(1f, fill, fill);
    }

    /// <summary>
    /// A null colour leaves the label's present colour alone.
    /// </summary>
    private void SetLabel(string text, Color? color)
    {
        if (m_pUILabelDistance is not { } label || !label) return;
        if (label.Text != text) label.Text = text;
        if (color is { } c) label.Color = c;
    }

    private static void SetActive(GameObject? obj, bool active)
    {
        if (obj is not null && obj && obj.ActiveSelf != active) obj.SetActive(active);
    }
}
