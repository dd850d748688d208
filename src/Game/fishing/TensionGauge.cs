using Engine.Mathematics;
using Game.Core;

namespace Game.Fishing;

/// <summary>
/// The line tension of one fight, 0 to 1: pulling the reel raises it, letting go lowers it, and the fight's
/// events (tension stops, reverses, strikes) bend both. Rates are given per 1/60 s and scaled by the frame time.
/// The gauge is not clamped; the fight is lost outside <see cref="LowerBound"/> to <see cref="UpperBound"/>.
/// </summary>
public sealed class TensionGauge
{
    public const float LowerBound = 0.2f, UpperBound = 0.8f, StartValue = 0.5f;
    /// <summary>Every this many seconds the fish's pull factor is drawn again (1.0 or 1.1).</summary>
    public const float FactorSeconds = 5f;
    public const float JitterSeconds = 0.1f;
    public const float AfterEffectSeconds = 1f;
    /// <summary>At or below this a slack line loses tension only slowly.</summary>
    public const float SlackFrom = 0.32f;
    /// <summary>From here a pulled reel creeps up at a fixed rate whatever else happens.</summary>
    public const float CeilingFrom = 0.788f;

    public float Value = StartValue;
    /// <summary>Time since the pull factor was drawn; carried over from fish to fish.</summary>
    public float ChangeTime;
    public float ChangeValue = 1f;
    public float ShakeTime;
    /// <summary>Direction of the jitter: up when set.</summary>
    public bool PlusShake;
    /// <summary>The one-second after-effect of a strike or tension stop runs.</summary>
    public bool AfterEffect;
    public float AfterEffectTime;
    /// <summary>The after-effect follows a tension stop (stronger) rather than a strike.</summary>
    public bool AfterTensionStop;

    /// <summary>The fight is lost at this value.</summary>
    public static bool OutOfBand(float g) => g < LowerBound || g > UpperBound;

    /// <summary>The fish's pull on the line per 1/60 s with pull factor <paramref name="factor"/>.</summary>
    public static float BaseRate(in TensionFight f, float factor)
    {
        var r = (f.FishStr * f.FishPower + 50f) / (f.PlayerStr + 50f);
        var d = LevelRatio(f);
        var shape = f.TensionUp + 1.1f - f.ShakePlus / 10f - f.HpDistance / 10f;
        return (factor * 20f * r * d + 130f) * shape * f.ReverseA * 0.001f * 0.6f / 60f / Speed(f);
    }

    /// <summary>Ready for the next fish: the gauge at its start, no after-effect; the pull factor carries on.</summary>
    public void Reset()
    {
        Value = StartValue;
        AfterEffect = false;
        AfterEffectTime = 0f;
    }

    /// <summary>Starts the after-effect of a strike (factor 3) or of a tension stop (factor 4).</summary>
    public void StartAfterEffect(bool afterTensionStop)
    {
        AfterEffectTime = 0f;
        AfterEffect = true;
        AfterTensionStop = afterTensionStop;
    }

    /// <summary>One frame: exactly one rule applies, the first that matches.</summary>
    public void Step(in TensionFight f, bool drag, float dt, RandomSource random)
    {
        ChangeTime += dt;
        if (ChangeTime >= FactorSeconds)
        {
            ChangeTime = 0f;
            ChangeValue = random.Range(10, 12) * 0.1f;
        }
        var e = BaseRate(f, ChangeValue);
        var frames = dt * 60f;
        var a = Speed(f);
        if (!drag)
        {
            if (!f.TensionStop) AfterEffect = false;
            if (Value <= SlackFrom) Value -= 0.001f / a * frames;
            else if (f.TensionStop) Value -= MathF.Abs(e) * (f.HpDistance * 0.2f + 3.0f) * frames;
            else Value -= MathF.Abs(e) * (f.HpDistance * 0.2f + 2.5f) * (f.TensionDown + 1f) * frames;
            return;
        }
        if (f.FishDead)
        {
            Jitter(dt);
            Value += (PlusShake ? 0.0017f : -0.0017f) * frames;
        }
        else if (Value >= CeilingFrom) Value += 0.0004f / a * frames;
        else if (AfterEffect)
        {
            AfterEffectTime += dt;
            if (AfterEffectTime > AfterEffectSeconds)
            {
                AfterEffectTime = 0f;
                AfterEffect = false;
            }
            var boost = f.ReverseA != 1f ? 1f : AfterTensionStop ? 4f : 3f;
            Value += e * boost * frames;
        }
        else if (f.TensionStop && !f.Striking)
        {
            Jitter(dt);
            var d = LevelRatio(f);
            // On the later maps a stronger fish drags the gauge up during a stop, a weaker one lets it sink.
            var lean = f.MapId > 3 ? d / 1000f + 0.003f : 0.003f;
            Value += PlusShake ? (d > 1f ? lean : 0.003f) * frames : -(d <= 1f ? lean : 0.003f) * frames;
        }
        else if (!f.Striking) Value += e * frames;
        else Value += StrikeRate(f) * frames;
    }

    /// <summary>The pull of a strike per 1/60 s: weaker with each point reached; a power strike drags it down.</summary>
    public static float StrikeRate(in TensionFight f)
    {
        var n = f.StrikeCount;
        var a = Speed(f);
        var power = f.PowerStrike < 0f;
        if (n > 3 && !(f.MapId >= 6 && power)) return 0f;
        if (f.MapId <= 5) return (10 - n) / 10f * (f.Attack / 1000f + 20f) * 0.001f * 0.6f / 60f / a;
        var k = power ? -(n * 0.5f + 5f) : 1f;
        return k * (f.Attack / 1000f + 30f) * (10 - n) / 10f * 0.001f * 0.6f / 60f / a;
    }

    private void Jitter(float dt)
    {
        ShakeTime += dt;
        if (ShakeTime <= JitterSeconds) return;
        ShakeTime = 0f;
        PlusShake = !PlusShake;
    }

    private static float LevelRatio(in TensionFight f) => (f.FishLevel + 50f) / (f.PlayerLevel + 50f);

    // A reel speed of 0 (a broken profile) would make every rate infinite; the fish rules use the same floor.
    private static float Speed(in TensionFight f) => MathF.Max(f.AttackSpeed, MyObject.MinAttackSpeed);
}
