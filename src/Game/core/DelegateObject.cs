using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Game.Core;

/// <summary>
/// One time schedule: waits until its end time has passed in game time, then calls back once, one frame later,
/// and removes its object. Removing the object before that cancels it; so does the end of its scene.
/// </summary>
public sealed class DelegateObject : Behaviour
{
    public float m_fEndTime;
    public float m_fTime = 1f;
    public bool m_flagEnd;
    public int m_nValue;
    public object? m_pObject;
    public OnCallBack? m_pCallBack;

    public void SetUp(int nValue, object? pObject, OnCallBack? pCallBack, float fTime)
    {
        m_nValue = nValue;
        m_pObject = pObject;
        m_pCallBack = pCallBack;
        m_fTime = FiniteDelay(fTime, nValue);
    }

    /// <summary>A delay that can pass: a non-finite one would never fire and live until its scene ends, so it counts as 0.</summary>
    internal static float FiniteDelay(float delay, int nValue)
    {
        if (float.IsFinite(delay)) return delay;
        Log.Warning($"time schedule {nValue}: delay {delay} is not a number of seconds; firing as with a delay of 0");
        return 0f;
    }

    /// <summary>Fires at the next frame whatever the end time.</summary>
    public void OnEnd() => m_flagEnd = true;

    protected override void Start() => m_fEndTime = Time.GameTime + m_fTime;

    protected override void Update()
    {
        if (m_flagEnd)
        {
            Fire();
            Destroy(GameObject);
            return;
        }
        if (m_fEndTime < Time.GameTime) m_flagEnd = true;
    }

    private void Fire()
    {
        var callBack = m_pCallBack;
        m_pCallBack = null;
        Deliver(callBack, m_nValue, m_pObject);
    }

    /// <summary>Calls back unless the callback's screen or object has been removed; a removed handed object arrives as none.</summary>
    internal static void Deliver(OnCallBack? callBack, int nValue, object? pObject)
    {
        if (callBack is null || EngineObject.IsDestroyed(callBack.Target)) return;
        callBack(nValue, EngineObject.IsDestroyed(pObject) ? null : pObject);
    }
}
