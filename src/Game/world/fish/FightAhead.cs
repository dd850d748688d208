using Engine.Core;
using Game.Core;

namespace Game.World.Fish;

/// <summary>
/// What a fight's first events would make in running frames, made on a fight screen's first frame: the channels
/// and sound objects of its sounds (the first leap, splash, strike or reel turn) and the resting schedules that its
/// leaps and event ends are armed on.
/// </summary>
public static class FightAhead
{
    // The rod's cast, lure landing and reel; the strike's voices; the landing's splash and cheer.
    private static readonly ushort[] ScreenSounds = [31, 11, 19, 24, 25, 39, 35, 26];

    // A leap's three calls, an event's end and the screen's own at once, with room to spare.
    private const int Schedules = 8;

    public static void Prepare(GameObject owner)
    {
        GlobalData.PrepareFXSounds(owner, FishObject.FightSounds);
        GlobalData.PrepareFXSounds(owner, ScreenSounds);
        GlobalData.PrepareFXSounds(owner, GlobalData.LoopSoundIds);
        GlobalData.PrepareTimeSchedules(GlobalData.TimeScheduleName, Schedules);
    }
}
