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

    /// <summary>Fired schedules that nobody keeps rest here, inactive, to be armed again (see <see cref="Rearm"/>).</summary>
    private bool _reusable;
    private int _armedFrame = -1;
    private bool _armed;
    // Each arming's number, so that a holder of an earlier arming can tell the schedule has moved on to another.
    private int _arming;
    private int _firedArming = -1;
    private int _firedFrame = -1;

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
        if (_armed)
        {
            // Armed again in this frame: like a new schedule, it starts counting in the next one.
            if (_armedFrame == Time.FrameCount) return;
            _armed = false;
            m_fEndTime = Time.GameTime + m_fTime;
        }
        if (m_flagEnd)
        {
            Fire();
            if (_reusable) Rest();
            else Destroy(GameObject);
            return;
        }
        if (m_fEndTime < Time.GameTime) m_flagEnd = true;
    }

    /// <summary>
    /// A schedule that nobody keeps, on a fired one of the same name when there is one: it is armed as a new one
    /// would start (counting from the next frame, its per-frame call behind every other), so that the fight's
    /// leaps, which schedule all along, do not make objects. A resting schedule is inactive, so that no search by
    /// name finds it.
    /// </summary>
    internal static ScheduleTicket Rearm(string name, int nValue, object? pObject, OnCallBack? pCallBack, float fTime)
    {
        var resting = Resting(name);
        if (resting is null)
        {
            var go = new GameObject(name);
            var made = go.AddComponent<DelegateObject>();
            made._reusable = true;
            made.SetUp(nValue, pObject, pCallBack, fTime);
            return new ScheduleTicket(made, made._arming);
        }
        resting.SetUp(nValue, pObject, pCallBack, fTime);
        resting.m_flagEnd = false;
        resting._armed = true;
        resting._armedFrame = Time.FrameCount;
        resting._arming++;
        resting.GameObject.SetActive(true);
        resting.TakeLastPlaceInFrameOrder();
        return new ScheduleTicket(resting, resting._arming);
    }

    /// <summary>
    /// The arming is still to fire, or fired in this very frame: a schedule that is not reused stays in its scene
    /// until the end of the frame in which it fired, and a holder sees the same.
    /// </summary>
    internal bool Holds(int arming) =>
        IsAlive && _arming == arming && (_firedArming != arming || _firedFrame == Time.FrameCount);

    internal bool HasFired(int arming) => _firedArming == arming;

    private static readonly List<DelegateObject> RestingSchedules = new(32);
    // Made with the type rather than at the first arming in play.
    private static readonly Predicate<DelegateObject> Removed = static d => !d.IsAlive;

    /// <summary>
    /// Makes reused schedules of that name in the active scene until <paramref name="count"/> rest there (on a
    /// screen's first frame), so that a fight's first leaps and event ends make no objects. Each is armed once with
    /// nothing to call: it runs its first frames (its start) now and rests two frames later, as a fired one does.
    /// </summary>
    internal static void PrepareResting(string name, int count)
    {
        Preparing.RemoveAll(Removed);
        var ready = Count(RestingSchedules, name) + Count(Preparing, name);
        for (; ready < count; ready++)
        {
            var made = new GameObject(name).AddComponent<DelegateObject>();
            made._reusable = true;
            made.SetUp(0, null, null, 0f);
            Preparing.Add(made);
        }
    }

    // Made ahead and still running their first arming.
    private static readonly List<DelegateObject> Preparing = new(16);

    private static int Count(List<DelegateObject> schedules, string name)
    {
        var count = 0;
        foreach (var schedule in schedules)
            if (schedule.IsAlive && Serves(schedule, name)) count++;
        return count;
    }

    // A schedule of that name in the active scene, where a new one would be made.
    private static bool Serves(DelegateObject schedule, string name) =>
        schedule.GameObject.Name == name && ReferenceEquals(schedule.GameObject.Scene, SceneManager.ActiveScene);

    private static DelegateObject? Resting(string name)
    {
        RestingSchedules.RemoveAll(Removed);
        for (var i = 0; i < RestingSchedules.Count; i++)
        {
            var schedule = RestingSchedules[i];
            // A new schedule would be made in the active scene. One that fired in this frame waits for the next,
            // as a removed one would still stand until the frame's end.
            if (schedule._firedFrame == Time.FrameCount) continue;
            if (!Serves(schedule, name)) continue;
            RestingSchedules.RemoveAt(i);
            return schedule;
        }
        return null;
    }

    /// <summary>
    /// Cancels the arming still to fire, as removing the object would: a reused schedule rests for the next
    /// arming (the fight cancels its event ends at every landing), another one goes.
    /// </summary>
    internal void Disarm()
    {
        _arming++;
        _armed = false;
        m_pCallBack = null;
        if (!_reusable) Destroy(GameObject);
        else if (GameObject.ActiveSelf) Rest();
    }

    private void Rest()
    {
        Preparing.Remove(this);
        m_pObject = null;
        GameObject.SetActive(false);
        RestingSchedules.Add(this);
    }

    private void Fire()
    {
        _firedArming = _arming;
        _firedFrame = Time.FrameCount;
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
