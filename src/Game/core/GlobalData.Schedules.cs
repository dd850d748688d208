using Engine.Core;

namespace Game.Core;

public static partial class GlobalData
{
    public const string TimeScheduleName = "TimeScheduleDelegate";
    public const string LevelUpScheduleName = "LevelUpDelegate";
    public const string LandingScheduleName = "TimeScheduleDelegate_Landing";

    /// <summary>Resting schedules of that name made ahead, for the frames that arm them (see <see cref="DelegateObject.PrepareResting"/>).</summary>
    public static void PrepareTimeSchedules(string szName, int count) => DelegateObject.PrepareResting(szName, count);

    /// <summary>
    /// A schedule as <see cref="CreateTimeSchedule"/> makes, for a caller that keeps no hold of it (and so cannot
    /// cancel it other than by removing the callback's object): a fired one of the same name is armed again.
    /// </summary>
    public static void CreateKeptlessTimeSchedule(int nValue, object? pObject, OnCallBack? pCallBack, float fTime,
        string szName) => DelegateObject.Rearm(szName, nValue, pObject, pCallBack, fTime);

    /// <summary>
    /// A reused schedule, as <see cref="CreateKeptlessTimeSchedule"/>, for a caller that may cancel it: the ticket
    /// cancels this arming only, never a later one of the same object.
    /// </summary>
    public static ScheduleTicket CreateReusedTimeSchedule(int nValue, object? pObject, OnCallBack? pCallBack, float fTime,
        string szName) => DelegateObject.Rearm(szName, nValue, pObject, pCallBack, fTime);

    /// <summary>
    /// Calls <paramref name="pCallBack"/> once with the id and object on the first frame after
    /// <paramref name="fTime"/> seconds of game time have passed. The schedule is an object of the active scene
    /// named <paramref name="szName"/>; removing it cancels the call.
    /// </summary>
    public static GameObject CreateTimeSchedule(int nValue, object? pObject, OnCallBack? pCallBack, float fTime,
        string szName)
    {
        var go = new GameObject(szName);
        go.AddComponent<DelegateObject>().SetUp(nValue, pObject, pCallBack, fTime);
        return go;
    }

    /// <summary>A schedule of the landing sequence, which the duel screen cancels by its name.</summary>
    public static GameObject CreateTimeScheduleLanding(int nValue, object? pObject, OnCallBack? pCallBack, float fTime) =>
        CreateTimeSchedule(nValue, pObject, pCallBack, fTime, LandingScheduleName);
}
