/*
 * SetUp supplies the target renderer, the digit set and the final digit, Start sets the timing,
 * and Update feeds each frame's time to Step. Step waits out m_fDelayTime, then advances the digit
 * at a fixed interval through SetNumber. Past m_fLifeTime it shows m_bNumber and destroys the
 * object holding this component, not the one showing the digit.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Framework;

/// <summary>
/// Rolls a shown digit through the digits like a counter wheel (after a wait) and settles on its final digit,
/// then removes its own object.
/// </summary>
public sealed class NumberEffectObject : Behaviour
{
    private const float RollSeconds = 3f;
    private const float StepsPerLife = 99f;

    public GameObject? m_pNumberObject;
    public NumberTexture? m_pNumberTexture;
    public float m_fLifeTime;
    public float m_fCurTime;
    public float m_fCheckTime;
    public float m_fDelayTime = 1f;
    public byte m_bNumber;
    public byte m_bCurNumber;
    public bool m_flagEnd;
    public Renderer? m_pRenderer;

    public void SetUp(GameObject? pNumberObject, NumberTexture? pNumberTexture, byte bNumber)
    {
        m_pNumberObject = pNumberObject;
        m_pRenderer = pNumberObject?.GetComponent<Renderer>();
        m_pNumberTexture = pNumberTexture;
        m_bNumber = bNumber;
    }

    public void SetNumber(byte bNumber)
    {
        if (m_flagEnd || m_pNumberTexture is null) return;
        var texture = m_pNumberTexture.GetTexture(bNumber);
        if (m_pRenderer?.Material is { } material && material.MainTexture != texture) material.MainTexture = texture;
    }

    protected override void Start()
    {
        // The lifetime counts from Start and includes the wait: 1 + 3 = 4 seconds by default.
        m_fLifeTime = m_fDelayTime + RollSeconds;
        m_fCurTime = m_fCheckTime = 0f;
        m_bCurNumber = (byte)GameRandom.Range(0, 9);
        m_flagEnd = false;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the effect.</summary>
    public void Step(float dt)
    {
        if (m_flagEnd) return;
        m_fCurTime += dt;
        if (m_fCurTime < m_fDelayTime) return;
        m_fCheckTime += dt;
        if (m_fCurTime > m_fLifeTime)
        {
            // Must come before m_flagEnd is set, since SetNumber ignores calls after that.
            SetNumber(m_bNumber);
            m_flagEnd = true;
            Destroy(GameObject);
            return;
        }
        // By default a digit lasts 4 / 99, about 0.04 seconds; the timer then restarts from zero,
        // so a long frame still advances one digit only.
        if (m_fCheckTime <= m_fLifeTime / StepsPerLife) return;
        m_fCheckTime = 0f;
        m_bCurNumber = (byte)((m_bCurNumber + 1) % 10);
        SetNumber(m_bCurNumber);
    }
}
