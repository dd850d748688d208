using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.World.Fight;

namespace Game.Duel;

// Phase 3, the tension fight: reeling raises the line's tension by the fish's pull and letting go lowers it; out of
// its band the player is held. In the timeline's strike windows, rising tension drives the needle past up to four
// strike points, each raising the damage of every later hit.
public partial class FightingMultiUI
{
    public const int CallStrikeLightOn = StrikeHit.CallLightOn, CallStrikeLightOff = StrikeHit.CallLightOff;
    /// <summary>Where the rod rests in the angler's hands when no strike shakes it.</summary>
    public static readonly Vector3 RodRestLocal = new(-0.218f, 0.388f, -0.442f);
    public static readonly Color StrikeColor = new(0.404f, 0.988f, 1f), StrikeDotColor = new(0.263f, 0.361f, 1f);
    public static readonly Color PowerStrikeColor = new(1f, 0.988f, 0.655f), PowerStrikeDotColor = new(1f, 0.439f, 0.173f);

    public float m_fTensionGaugeChangeTime, m_fTensionGaugeShakeTime;
    public bool m_flagTensionGaugePlusShake;
    public bool m_flagBuffTensionStopEnd, m_flagTensionStopEnd;
    public float m_fTensionAfterStopTime;
    public float m_fFightingTime;
    public float m_fTensionEffectTime;
    public bool m_flagTensionTweenCheck;
    public float m_fStrikingDummyPos;
    public bool m_flagStrikingValueCheck, m_flagFirstStrikeTutorial;

    private void StepFight(MyObject p)
    {
        var reeling = m_flagDragReel;
        if (m_pRod is { } rod && m_pFish is not null)
        {
            var fish = m_pFish.Transform.Position;
            rod.Transform.LookAt(new Vector3(fish.X * 0.5f, rod.Transform.Position.Y, fish.Z * 0.5f));
        }
        m_fFightingTime += Time.DeltaTime;
        if (m_fFightingTime > FightingUI.EventScoreSeconds)
        {
            m_fFightingTime = 0f;
            m_pEventMgr?.PlusEventScore();
        }
        m_pReelLine.Step(reeling, this, m_pFish, m_pRod, m_pCameraAni, W("Sprite_OnReel"), m_flagStriking);
        TensionGaugeLook.Show(W("TensionGauge"), Label("Label_Low"), Label("Label_High"), m_fTensionGauge,
            warn: p.m_MultiGameState != eMultiGameState.Holding);
        StepStrike(p, reeling);
        if ((m_flagStriking || m_pEventMgr?.BuffTensionStop() == true || m_pRod?.IsRodShake() == true) && reeling)
            UpdateTensionUIPosEffect(3);
        m_pReelLine.BlinkWhileShaking(W("Sprite_OnReel"), m_flagStriking, m_pRod);
        PlaceFishIcon();
        // Out of its band the duel's tension holds the player rather than losing the fish.
        if (FightingUI.SnapToBand(ref m_fTensionGauge, m_pCameraAni)) ShowHold();
    }

    /// <summary>One frame of the line's tension; <paramref name="flagDrag"/> while the player reels. Nothing moves while held.</summary>
    public void UpdateTensionGage(bool flagDrag)
    {
        var p = m_pMyChar!;
        if (p.m_MultiGameState == eMultiGameState.Holding || HoldRunning) return;
        var dt = Time.DeltaTime;
        var events = m_pEventMgr;
        m_fTensionGaugeChangeTime += dt;
        if (m_fTensionGaugeChangeTime >= 4f)
        {
            m_fTensionGaugeChangeTime = 0f;
            m_fTensionGaugeChangeValue = GameRandom.Range(10, 15) * 0.1f;
        }
        var record = m_pFish?.GetFishTemplate();
        var (fishStr, fishLevel) = (record?.m_wStr ?? 0, record?.m_wLevel ?? 0);
        var reverse = events?.m_fReverseA ?? 1f;
        var speed = AttackSpeed(p);
        var stage = m_pFish?.m_pFish.m_fDistanceStage ?? 1f;
        var f = DuelTension.Force(m_fTensionGaugeChangeValue, fishStr, events?.BuffFishPower() ?? 1f, p.m_wStr, fishLevel,
            p.m_wLevel, events?.BuffTensionUp() ?? 0f, m_pShakePlusDistance, stage, reverse, speed);
        var stop = events?.BuffTensionStop() == true;
        if (!flagDrag)
        {
            if (stop) m_fTensionGauge -= 60f * dt * MathF.Abs(f) * (stage * 0.2f + 3f);
            else
            {
                m_flagBuffTensionStopEnd = false;
                m_fTensionGauge -= 60f * dt * MathF.Abs(f) * (stage * 0.2f + 2.5f) * ((events?.BuffTensionDown() ?? 0f) + 1f);
            }
            return;
        }
        if (m_pFish?.FishDie() == true)
        {
            Jitter(dt, _ => 0.0017f);
            return;
        }
        if (m_flagBuffTensionStopEnd)
        {
            m_fTensionAfterStopTime += dt;
            var k = DuelTension.AfterStopFactor(reverse, m_flagTensionStopEnd);
            if (m_fTensionAfterStopTime > 1f)
            {
                m_fTensionAfterStopTime = 0f;
                m_flagBuffTensionStopEnd = false;
            }
            m_fTensionGauge += k * f * 60f * dt;
            return;
        }
        if (stop && !m_flagStriking)
        {
            var h = GameRandom.Range(0, 3);
            var r = GameRandom.Range(0.1f, 0.5f);
            Jitter(dt, up => (up && h == 1) || (!up && h == 2) ? ((fishLevel + 100f) / (p.m_wLevel + 100f) + r) / 1000f + 0.003f : 0.003f);
            return;
        }
        if (m_flagStriking)
        {
            if (m_nStrikingCount > 3) return;
            var power = events?.m_fPowerStrike == -1f;
            if (m_pFish is not null) m_pFish.m_fCrazyValue = power ? 0.3f : 1f;
            var attack = p.m_wItemData is { Length: > 0 } stats ? stats[0] : 0;
            m_fTensionGauge += DuelTension.StrikePull(dt, power, m_nStrikingCount, attack, speed);
            return;
        }
        m_fTensionGauge += f * 60f * dt;
    }

    // The tension trembles around where it is, flipping its direction every 0.1 s.
    private void Jitter(float dt, Func<bool, float> stepFor)
    {
        m_fTensionGaugeShakeTime += dt;
        if (m_fTensionGaugeShakeTime > 0.1f)
        {
            m_fTensionGaugeShakeTime = 0f;
            m_flagTensionGaugePlusShake = !m_flagTensionGaugePlusShake;
        }
        var up = m_flagTensionGaugePlusShake;
        m_fTensionGauge += stepFor(up) * 60f * dt * (up ? 1f : -1f);
    }

    private static float AttackSpeed(MyObject p) => Math.Max(MyObject.MinAttackSpeed, p.m_fAttackSpeed);

    /// <summary>The tension panel: 0 rest, 1 sinking while reeling, 2 springing back, 3 shaking, 4 shake over.</summary>
    /// <remarks>The panel's moves are offsets from where the layout rests it, kept in <see cref="m_vTensionPos"/>.</remarks>
    public void UpdateTensionUIPosEffect(int nType)
    {
        if (nType is < 0 or > 4 || m_pTensionUI is not { } panel) return;
        var dt = Time.DeltaTime;
        switch (nType)
        {
            case 0:
                m_vTensionPos = Vector3.Zero;
                m_fTensionEffectTime = 0f;
                break;
            case 1:
                m_vTensionPos.Y = Math.Max(-60f, m_vTensionPos.Y - 0.6f * 60f * dt);
                m_flagTensionTweenCheck = false;
                break;
            case 2:
                if (!m_flagTensionTweenCheck && panel.GetComponent<TweenPosition>() is { } tween)
                {
                    // Springs back from where it sank to its rest.
                    (tween.From, tween.To) = (panel.Transform.LocalPosition, TensionRest);
                    RestartTween(tween);
                    PlaySound(20);
                    m_flagTensionTweenCheck = true;
                }
                m_vTensionPos = panel.Transform.LocalPosition - TensionRest;
                break;
            case 3:
                ShakePanel(dt);
                break;
            case 4:
                m_fTensionEffectTime = 0f;
                m_vTensionPos.X = 0f;
                m_pShakePlusDistance = 0f;
                if (m_flagRodShakeSoundCheck) GlobalData.OnLoopFXStop(4);
                m_flagRodShakeSoundCheck = false;
                ScaleDistance(1f);
                break;
        }
        // While the spring-back tween runs it places the panel itself.
        if (nType != 2) panel.Transform.LocalPosition = TensionRest + m_vTensionPos;
    }

    private void ShakePanel(float dt)
    {
        m_fTensionEffectTime += dt;
        if (m_fTensionEffectTime > 0.07f)
        {
            m_fTensionEffectTime = 0f;
            m_flagTensionShakeLeft = !m_flagTensionShakeLeft;
        }
        m_vTensionPos.X += 60f * dt * (m_flagTensionShakeLeft ? -1f : 1f);
        m_pShakePlusDistance = 1f;
        var stop = m_pEventMgr?.BuffTensionStop() == true;
        if (m_flagStriking || stop || m_pFish?.FishDie() == true)
        {
            if (!stop) return;
            GlobalData.OnLoopFXStop(4);
            m_flagRodShakeSoundCheck = false;
            ScaleDistance(1f);
            return;
        }
        if (!m_flagRodShakeSoundCheck)
        {
            GlobalData.OnLoopFXPlay(4);
            m_flagRodShakeSoundCheck = true;
        }
        ScaleDistance(1.7f);
    }

    private void ScaleDistance(float scale)
    {
        if (W("Label_Distance") is { } label) label.Transform.LocalScale = Vector3.One * scale;
    }

    // While a strike window is open, reeling the tension up again after a fall starts a strike hit; the needle
    // then follows the tension and each strike point it passes counts (four at most).
    private void StepStrike(MyObject p, bool reeling)
    {
        if (m_pEventMgr is not { } events || !events.BuffStriking()) return;
        if (!p.m_flagTutorial && !m_flagFirstStrikeTutorial)
        {
            m_flagFirstStrikeTutorial = true;
            OnCallBackResult(CallTutorialFirstStrike, null);
        }
        var needle = W("Arc_Strike");
        if (!reeling)
        {
            if (m_flagStriking) EndStrikeHit();
            m_fStrikingDummyPos = DialAngle(needle);
            return;
        }
        var g = m_fTensionGauge;
        var target = FightingUI.StrikeNeedleAngle(g);
        var before = DialAngle(needle);
        if (target > m_fStrikingDummyPos) m_flagStrikingValueCheck = true;
        if (!(before >= target && m_flagStrikingValueCheck && target < m_fStrikingDummyPos)) return;
        if (!m_flagStrikingCheck) StartStrikeHit(events);
        var points = events.StrikingPoint();
        var inBand = g is >= 0.5f and <= 0.55f;
        if (m_nStrikingCount <= 3) SetDial(needle, inBand ? target : g * -146.66667f + 73.33f + 1f);
        else if (inBand) SetDial(needle, target);
        m_fStrikingDummyPos = DialAngle(needle);
        if (m_nStrikingCount > 3 || !(before < points[m_nStrikingCount])) return;
        PlaySound(23);
        CreateStrikeBuffLight();
        m_nStrikingCount++;
        W("Strike_Buff")?.SetActive(true);
        RestartTween(W("Strike_Buff")?.GetComponent<TweenPosition>());
        W("Label_StrikeBuff")?.SetActive(true);
        SetText("Label_StrikeBuff", FormatNumber(SharedText.Ui(p, 37), FightingUI.StrikeBonus[m_nStrikingCount - 1]));
        if (m_nStrikingCount > 3) W("Arc_StrikeEndArrow")?.SetActive(false);
        else SetDial(W("Arc_StrikeEndArrow"), points[m_nStrikingCount]);
    }

    // The distance label grows for a power strike too.
    private void StartStrikeHit(EventMgr events)
    {
        if (m_nStrikingCount <= 3) ScaleDistance(2.5f);
        m_pStrikeHit.Start(this, events, W("Sprite_StrikeStartArrow"), W("Arc_StrikeEndArrow"), m_pRod, m_pCameraAni,
            m_pWaterFoamEffectObject);
    }

    // The player let go during a strike hit: it ends at once.
    private void EndStrikeHit()
    {
        ScaleDistance(1f);
        m_flagBuffTensionStopEnd = false;
        m_pStrikeHit.End(this, m_pCameraAni);
        m_flagRodShakeSoundCheck = false;
    }

    /// <summary>The rod back in the angler's hands, its shake stopped.</summary>
    public void RodToRest()
    {
        if (m_pRod is not { } rod) return;
        rod.Transform.LocalPosition = RodRestLocal;
        if (rod.GameObject.GetComponent<TweenPosition>() is { } shake) shake.Enabled = false;
    }

    /// <summary>The tension's after-effect starts: after a strike (false) or after a tension stop (true).</summary>
    public void StartTensionAfterEffect(bool afterTensionStop)
    {
        m_fTensionAfterStopTime = 0f;
        m_flagBuffTensionStopEnd = true;
        m_flagTensionStopEnd = afterTensionStop;
    }

    /// <summary>The strike display opens (true) or closes (false, in the fight only; it also ends a running hit).</summary>
    public void OnStriking(bool flag)
    {
        if (flag)
        {
            W("Sprite_StrikeStartArrow")?.SetActive(true);
            W("Sprite_StrikingPoint")?.SetActive(true);
            return;
        }
        if (m_nPhase != PhaseFight) return;
        Hide("Sprite_StrikeStartArrow", "Sprite_StrikingPoint", "Arc_StrikeEndArrow", "Sprite_StrikeLight", "Strike_back_img01");
        Still<TweenScale>(W("FishIcon"));
        if (m_flagStrikingCheck) StartTensionAfterEffect(afterTensionStop: false);
        m_flagStrikingValueCheck = false;
        ScaleDistance(1f);
        m_pStrikeHit.Close(this, m_pCameraAni);
        m_flagRodShakeSoundCheck = false;
    }

    /// <summary>The strike banner slides in (true, coloured for a power strike) or out (false).</summary>
    public void ViewStrike(bool flagView)
    {
        var strike = W("Strike");
        var tween = strike?.GetComponent<TweenPosition>();
        if (!flagView)
        {
            if (strike is null || !strike.ActiveSelf) return;
            if (tween is null)
            {
                OnStrikeFinished();
                return;
            }
            BannerSlide.Out(tween, Vector3.Zero, OnStrikeFinished);
            return;
        }
        var power = m_pEventMgr?.m_fPowerStrike == -1f;
        var p = m_pMyChar;
        SharedText.SetUi(Label("Label_Strike"), p, (ushort)(power ? 81 : 36));
        if (Label("Label_Strike") is { } label)
        {
            label.Color = power ? PowerStrikeColor : StrikeColor;
            label.GameObject.SetActive(true);
            if (power) Log.Info("Strike : " + label.Text);
        }
        if (W("Sprite_Dot")?.GetComponent<UIWidget>() is { } dot) dot.Color = power ? PowerStrikeDotColor : StrikeDotColor;
        strike?.SetActive(true);
        if (tween is not null)
        {
            tween.RemoveOnFinished(OnStrikeFinished);
            BannerSlide.In(tween, Vector3.Zero);
        }
        else RestartTween(strike?.GetComponent<TweenScale>());
        PlaySound(12);
    }

    public void OnStrikeFinished() => W("Strike")?.SetActive(false);

    /// <summary>The needle's length: the light of a passed point sits at its tip.</summary>
    public const float StrikeNeedleLength = 170f;

    /// <summary>A light left where the needle passed a strike point; it stays on the tension panel.</summary>
    public void CreateStrikeBuffLight()
    {
        if (m_pStrikeBuffLightObject is null || W("Arc_Strike") is not { } needle) return;
        // Placed at the needle's tip, then kept on the panel where it is when the needle moves on.
        var light = Instantiate(m_pStrikeBuffLightObject, needle.Transform);
        light.Transform.LocalPosition = new Vector3(0f, StrikeNeedleLength, 0f);
        if (m_pTensionUI is not null) light.Transform.SetParent(m_pTensionUI.Transform, worldPositionStays: true);
        m_plistStrikeBuffLight.Add(light);
    }

    // The fight's callbacks: the reports both catch screens answer alike first (the score, the strike windows, the
    // tension stops), then the strike light and the fish icon's look.
    private bool FightCallBack(int id)
    {
        if (FightReports.Answer(id, this, m_pEventMgr, m_nPhase == PhaseFight && m_flagDragReel && m_flagStriking)) return true;
        switch (id)
        {
            case CallStrikeLightOn or CallStrikeLightOff:
                var on = id == CallStrikeLightOn;
                W("Sprite_StrikeLight")?.SetActive(on);
                if (on && W("Sprite_StrikeLight")?.GetComponent<UIWidget>() is { } light)
                    light.Color = m_pEventMgr?.m_fPowerStrike == -1f ? new Color(1f, 0.941f, 0f) : Color.White;
                if (W("FishIcon")?.GetComponent<TweenScale>() is { } pulse) pulse.Enabled = on;
                W("Strike_back_img01")?.SetActive(on);
                return true;
            case FightCallBackIds.BuffEnd: FishIconLook("IC_fish_normal", unlessDead: true); return true;
            case FightCallBackIds.BuffBegin: FishIconLook("IC_fish_fever", unlessDead: true); return true;
            case FightCallBackIds.FishExhausted: FishIconLook("IC_fish_death", unlessDead: false); return true;
        }
        return false;
    }

    private void FishIconLook(string prefix, bool unlessDead)
    {
        if (unlessDead && m_pFish?.FishDie() == true) return;
        if (W("Sprite_FishIcon")?.GetComponent<UISpriteAnimation>() is { } look) look.NamePrefix = prefix;
    }
}
