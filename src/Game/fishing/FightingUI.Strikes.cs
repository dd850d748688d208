using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Fishing;

// The strike window's widgets and banner, the lights left where strike points were reached, and the end of a
// lost fight with the panel that shows the fish that got away.
public sealed partial class FightingUI
{
    public const ushort TextStrike = 36, TextPowerStrike = 81;
    public static readonly Color StrikeLabelColor = new(0.40392157f, 0.9882353f, 1f);
    public static readonly Color StrikeDotColor = new(0.2627451f, 0.36078432f, 1f);
    public static readonly Color PowerStrikeLabelColor = new(1f, 0.9882353f, 0.654902f);
    public static readonly Color PowerStrikeDotColor = new(1f, 0.4392157f, 0.17254902f);
    /// <summary>Where on the end arrow (interface units from its pivot) the strike point sits.</summary>
    public const float StrikeLightReach = 434f;

    private Vector3 m_vStrikeRest;
    private bool _strikeRestKnown;

    /// <summary>A strike window opens (true) or closes (false); closing ends a strike under way.</summary>
    public void OnStriking(bool flag)
    {
        BindFightPanels();
        if (flag)
        {
            Show(m_pStrikeStartArrow, true);
            Show(m_pStrikingPoint, true);
            return;
        }
        if (m_nPhase != PhaseFight) return;
        Show(m_pStrikeStartArrow, false);
        Show(m_pStrikingPoint, false);
        Show(m_pStrikeEndArrow, false);
        Show(m_pStrikeLight, false);
        if (m_pStrikeFishIconScale is not null) m_pStrikeFishIconScale.Enabled = false;
        Show(m_pStrikeFishIconBackImg, false);
        if (m_flagStriking) StartTensionAfterEffect(afterTensionStop: false);
        m_flagStrikingValueCheck = false;
        ScaleDistanceLabel(1f);
        m_pStrikeHit.Close(this, m_pCameraAni);
    }

    /// <summary>The strike banner slides in (the power strike's in its own words and colours) or out.</summary>
    public void ViewStrike(bool flagView)
    {
        if (m_pStrike is not { } banner) return;
        if (!_strikeRestKnown)
        {
            m_vStrikeRest = banner.Transform.LocalPosition;
            _strikeRestKnown = true;
        }
        var tween = banner.GetComponent<TweenPosition>();
        if (!flagView)
        {
            if (tween is null)
            {
                OnStrikeFinished();
                return;
            }
            BannerSlide.Out(tween, m_vStrikeRest, StrikeFinished);
            return;
        }
        var power = m_pEventMgr?.m_fPowerStrike == -1f;
        SetText(m_pUILabelStrike, UiText(power ? TextPowerStrike : TextStrike));
        if (m_pUILabelStrike is not null) m_pUILabelStrike.Color = power ? PowerStrikeLabelColor : StrikeLabelColor;
        if (banner.Transform.FindInSubtree("Sprite_Dot", includeInactive: true)?.GameObject.GetComponent<UIWidget>() is { } dot)
            dot.Color = power ? PowerStrikeDotColor : StrikeDotColor;
        banner.SetActive(true);
        if (tween is not null)
        {
            tween.RemoveOnFinished(StrikeFinished);
            BannerSlide.In(tween, m_vStrikeRest);
        }
        PlaySound(12);
    }

    /// <summary>The strike banner has slid out of view.</summary>
    public void OnStrikeFinished() => Show(m_pStrike, false);

    // The callback of the banner's slide, made once (a method group would be a new delegate at every strike).
    private Action StrikeFinished => _strikeFinished ??= OnStrikeFinished;
    private Action? _strikeFinished;

    /// <summary>A light where the needle reached a strike point; it stays there while the arrow moves on.</summary>
    public void CreateStrikeBuffLight()
    {
        if (m_pStrikeBuffLightObject is null || m_pStrikeEndArrow is null) return;
        var light = Instantiate(m_pStrikeBuffLightObject, m_pStrikeEndArrow.Transform);
        light.SetActive(true);
        m_plistStrikeBuffLight.Add(light);
        light.Transform.LocalPosition = new Vector3(0f, StrikeLightReach, 0f);
        if (m_pTensionUI is not null) light.Transform.SetParent(m_pTensionUI.Transform, worldPositionStays: true);
    }

    /// <summary>The fight is lost (tension out of its band, or the line ran out): the fish leaps away.</summary>
    public void Fail()
    {
        if (m_pStrikeBuff is { ActiveSelf: true }) m_pStrikeBuff.SetActive(false);
        LostCatch.Begin(this, m_pBGM);
        MinusRarityScore(m_pFish?.GetFishTemplate()?.m_bRarity ?? m_bFishRarity);
        Show(m_pPauseButton, false);
        m_nPhase = PhaseIdle;
        LostCatch.LetGo(m_pFish, m_pRod);
        foreach (var widget in new[] { m_pFishIcon, m_pTensionUI, m_pBuffIconGroup, m_pReel, m_pDangerEffect, m_pEventMark })
            Show(widget, false);
        StopReelSpin();
        Show(m_pChallengeTime, false);
        MoveRodAway();
        var leap = m_pFish?.GameObject.GetComponent<Engine.Animation.Animation>()?.GetClip("f_fightingjump")?.Length
                   ?? Game.World.Fish.HookedFish.DefaultLeapLength;
        GlobalData.CreateTimeSchedule(CallFightLost, null, OnCallBackResult, leap * 2f, GlobalData.TimeScheduleName);
    }

    /// <summary>The line ran out: the fight is lost, and not by the tension.</summary>
    public override void DistanceFail()
    {
        // A fight already lost or landed takes no second loss.
        if (m_nPhase is PhaseIdle or >= PhaseLanding) return;
        Show(m_pStrike, false);
        m_pCameraAni?.Play("Drug_failed");
        m_flagTensionFail = false;
        Fail();
    }

    /// <summary>Shows the fish that got away: its stars, name and model, its length unknown.</summary>
    public void OnFailPopup()
    {
        var p = m_pMyChar!;
        BindFightPanels();
        var fish = m_pFish?.GetFishTemplate() ?? GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID);
        var rarity = fish?.m_bRarity ?? 1;
        for (var i = 0; i < m_pFailStar.Length; i++) Show(m_pFailStar[i], i < rarity);
        if (fish is not null) SetText(m_pFailFishName, FishName(p, fish));
        SetText(m_pFailFishLength, "??.??");
        SetText(m_pFailFishLengthUSAUnit, p.m_flagUSAUnit ? "ft" : "cm");
        if (m_pFish is { } model && m_pFailFishPos is { } holder)
        {
            foreach (var part in model.Transform.EnumerateSubtree(includeInactive: true)) part.GameObject.Layer = Layers.UI;
            foreach (var renderer in model.GameObject.GetComponentsInChildren<Renderer>(true))
                renderer.SortingOrder = Game.Screens.Hub.BookModels.ModelSortingOrder;
            model.Transform.SetParent(holder.Transform, worldPositionStays: false);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
            model.Transform.LocalScale = Vector3.One;
            // The fish sits where the layout puts its holder, moved as the book's popup moves it (its model's
            // pivot is at the tail), in front of the panel.
            if (fish is not null)
            {
                holder.Transform.LocalPosition = m_vFailFishRest + new Vector3(fish.m_wBookPopX, fish.m_wBookPopY, FailFishDepth);
                holder.Transform.LocalScale = new Vector3(fish.m_wBookPopSize);
            }
            holder.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
            model.GameObject.GetComponent<Engine.Animation.Animation>()?.Play("f_swim");
        }
        Show(m_pFailFish, true);
        Show(m_pEventMark, true);
        foreach (var mark in new[] { m_pEventMarkChallenge, m_pEventMarkBoss, m_pEventMarkSpecial })
            if (mark is not null) mark.Transform.LocalPosition = FailEventMarkPosition;
        GlobalData.OnLoopFXPlay(0);
        m_pUIFailStarGrid?.Reposition();
    }

    /// <summary>How far in front of its panel the lost fish's model sits.</summary>
    public const float FailFishDepth = -100f;
    /// <summary>
    /// Where the event marks stand with the lost-fish panel, from their group's place at the top of the screen: just
    /// left of the panel (which is drawn over them), at the height of the fish's name.
    /// </summary>
    public static readonly Vector3 FailEventMarkPosition = new(-546f, -61f, 0f);
}
