using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Engine.UI.Tweens;
using Game.Core;

namespace Game.Fishing;

// The line tension of the fight and the tension panel that shows it: the rules are TensionGauge's, the screen
// feeds them the fish, the player and the fight's events every frame, and moves and shakes the panel about the
// place the layout gives it.
public sealed partial class FightingUI
{
    /// <summary>How far below its rest the panel sinks while the reel is pulled.</summary>
    public const float TensionPanelLowest = -60f;
    public const float TensionShakeSeconds = 0.07f;
    public const float DistanceShakeScale = 1.7f;

    private readonly TensionGauge _tension = new();

    public float m_fTensionGaugeChangeTime { get => _tension.ChangeTime; set => _tension.ChangeTime = value; }
    public float m_fTensionGaugeChangeValue { get => _tension.ChangeValue; set => _tension.ChangeValue = value; }
    public float m_fTensionGaugeShakeTime { get => _tension.ShakeTime; set => _tension.ShakeTime = value; }
    public bool m_flagTensionGaugePlusShake { get => _tension.PlusShake; set => _tension.PlusShake = value; }
    public bool m_flagBuffTensionStopEnd { get => _tension.AfterEffect; set => _tension.AfterEffect = value; }
    public float m_fTensionAfterStopTime { get => _tension.AfterEffectTime; set => _tension.AfterEffectTime = value; }
    public bool m_flagTensionStopEnd { get => _tension.AfterTensionStop; set => _tension.AfterTensionStop = value; }

    public Vector3 m_vTensionPos;
    public TweenPosition? m_pTweenPosTension;
    public bool m_flagTensionTweenCheck;
    public float m_fTensionEffectTime;
    public bool m_flagTensionShakeLeft = true;
    /// <summary>Read by <see cref="IsTensionShakeEffect"/>; nothing sets it.</summary>
    public bool m_flagTensionShake;

    /// <summary>One frame of the line's tension; <paramref name="flagDrag"/> while the reel is pulled.</summary>
    public void UpdateTensionGage(bool flagDrag)
    {
        _tension.Value = m_fTensionGauge;
        _tension.Step(TensionNow(), flagDrag, Time.DeltaTime, EngineRuntime.Current.Random);
        m_fTensionGauge = _tension.Value;
    }

    /// <summary>What the tension depends on this frame; a fight without a fish record fights as an equal.</summary>
    public TensionFight TensionNow()
    {
        var p = m_pMyChar!;
        var fish = m_pFish?.GetFishTemplate();
        var events = m_pEventMgr;
        return new TensionFight
        {
            FishStr = fish is null ? p.m_wStr : TensionFight.ChallengeStrength(fish.m_wStr, p.m_flagChallenge, p.m_wChallengeCount),
            FishPower = events?.BuffFishPower() ?? 1f,
            PlayerStr = p.m_wStr,
            FishLevel = fish?.m_wLevel ?? p.m_wLevel,
            PlayerLevel = p.m_wLevel,
            TensionUp = events?.BuffTensionUp() ?? 0f,
            TensionDown = events?.BuffTensionDown() ?? 0f,
            TensionStop = events?.BuffTensionStop() ?? false,
            ShakePlus = m_pShakePlusDistance,
            HpDistance = m_pFish?.m_fHpDistance ?? 0f,
            ReverseA = events?.m_fReverseA ?? 1f,
            PowerStrike = events?.m_fPowerStrike ?? 1f,
            AttackSpeed = p.m_fAttackSpeed,
            FishDead = m_pFish?.FishDie() ?? false,
            Striking = m_flagStriking,
            StrikeCount = m_nStrikingCount,
            MapId = fish?.m_wMapID ?? m_wMapID,
            Attack = (p.m_wItemData.Length > 0 ? p.m_wItemData[0] : 0) + p.m_wUAtk,
        };
    }

    /// <summary>The tension's after-effect: a strike's (3x) or a tension stop's (4x) harder pull for a second.</summary>
    public void StartTensionAfterEffect(bool afterTensionStop) => _tension.StartAfterEffect(afterTensionStop);

    public bool IsTensionShakeEffect() => m_flagTensionShake;

    /// <summary>The tension panel: 0 rest, 1 reeling (sinks), 2 slack (springs back), 3 shaking, 4 shake end.</summary>
    public void UpdateTensionUIPosEffect(int nType)
    {
        BindFightPanels();
        var dt = Time.DeltaTime;
        switch (nType)
        {
            case 0:
                m_vTensionPos = m_vTensionRest;
                m_fTensionEffectTime = 0f;
                PlaceTensionPanel();
                break;
            case 1:
                m_vTensionPos.Y = MathF.Max(m_vTensionPos.Y - 0.6f * dt * 60f, m_vTensionRest.Y + TensionPanelLowest);
                PlaceTensionPanel();
                m_flagTensionTweenCheck = false;
                break;
            case 2:
                if (!m_flagTensionTweenCheck)
                {
                    if (m_pTweenPosTension is { } tween && m_pTensionUI is { } panel)
                    {
                        tween.Enabled = true;
                        tween.From = panel.Transform.LocalPosition;
                        tween.To = m_vTensionRest;
                        tween.ResetToBeginning();
                        tween.PlayForward();
                    }
                    PlaySound(20);
                    m_flagTensionTweenCheck = true;
                }
                if (m_pTensionUI is { } shown) m_vTensionPos = shown.Transform.LocalPosition;
                break;
            case 3:
                ShakeTensionPanel(dt);
                break;
            case 4:
                m_fTensionEffectTime = 0f;
                m_vTensionPos.X = m_vTensionRest.X;
                PlaceTensionPanel();
                m_pShakePlusDistance = 0f;
                if (m_flagRodShakeSoundCheck)
                {
                    GlobalData.OnLoopFXStop(4);
                    m_flagRodShakeSoundCheck = false;
                }
                ScaleDistanceLabel(1f);
                break;
        }
    }

    // The panel trembles from side to side; reeling into a plain rod shake also ticks and swells the distance.
    private void ShakeTensionPanel(float dt)
    {
        m_fTensionEffectTime += dt;
        if (m_fTensionEffectTime > TensionShakeSeconds)
        {
            m_fTensionEffectTime = 0f;
            m_flagTensionShakeLeft = !m_flagTensionShakeLeft;
        }
        m_vTensionPos.X += (m_flagTensionShakeLeft ? -1f : 1f) * dt * 60f;
        PlaceTensionPanel();
        m_pShakePlusDistance = 1f;
        var stop = m_pEventMgr?.BuffTensionStop() ?? false;
        if (m_flagStriking || stop || (m_pFish?.FishDie() ?? false))
        {
            if (!stop) return;
            GlobalData.OnLoopFXStop(4);
            ScaleDistanceLabel(1f);
            return;
        }
        if (!m_flagRodShakeSoundCheck)
        {
            GlobalData.OnLoopFXPlay(4);
            m_flagRodShakeSoundCheck = true;
        }
        ScaleDistanceLabel(DistanceShakeScale);
    }

    private void PlaceTensionPanel()
    {
        if (m_pTensionUI is not null) m_pTensionUI.Transform.LocalPosition = m_vTensionPos;
    }

    private void ScaleDistanceLabel(float scale)
    {
        if (m_pUILabelDistance is not null) m_pUILabelDistance.Transform.LocalScale = new Vector3(scale);
    }
}
