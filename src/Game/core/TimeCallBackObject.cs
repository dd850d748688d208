using Engine.Core;
using Engine.Timing;

namespace Game.Core;

/// <summary>
/// The older form of a time schedule, which nothing creates: it sums frame times and calls back in the frame in
/// which the sum passes the delay, then removes its object in the next frame.
/// </summary>
public sealed class TimeCallBackObject : Behaviour
{
    public int m_nValue;
    public object? m_pObject;
    public OnCallBack? m_pCallBack;
    public float m_fDelayTime = 1f;
    public float m_fCurTime;
    public bool m_flagDie;

    public void SetUp(int nValue, object? pObject, OnCallBack? pCallBack, float fDelayTime)
    {
        m_nValue = nValue;
        m_pObject = pObject;
        m_pCallBack = pCallBack;
        m_fDelayTime = DelegateObject.FiniteDelay(fDelayTime, nValue);
        m_fCurTime = 0f;
    }

    protected override void Update()
    {
        if (m_flagDie)
        {
            Destroy(GameObject);
            return;
        }
        m_fCurTime += Time.DeltaTime;
        if (m_fCurTime <= m_fDelayTime) return;
        m_flagDie = true;
        DelegateObject.Deliver(m_pCallBack, m_nValue, m_pObject);
    }
}
