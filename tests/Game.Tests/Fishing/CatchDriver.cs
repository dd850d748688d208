using System.Numerics;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen of a player who has finished the guide, played as the player does: the reel
/// button held and pulled down, released as the meter's pin passes the bar, pulled again at the bite.</summary>
internal sealed class CatchDriver : IDisposable
{
    public readonly FrameworkTestHost Fw = new();
    public FightingUI Screen => (FightingUI)GlobalData.GetUIBase!;
    private Vector2 _reel;

    public CatchDriver(ushort map = 1, ushort rarityScore = 0, int seed = 7, Action<MyObject>? profile = null)
    {
        Fw.Profile.Init();
        Fw.Profile.m_flagTutorial = true;
        Fw.Profile.SaveTutorial();
        Fw.Profile.m_flagFightingCameraAni = false;
        Fw.Profile.m_wMapID = map;
        Fw.Profile.SaveMapID();
        Fw.Profile.m_wRarityScore[map - 1] = rarityScore;
        Fw.Profile.SaveMapData(map);
        profile?.Invoke(Fw.Profile);
        Engine.Mathematics.GameRandom.Seed(seed);
        Fw.Start(SceneNames.Fishing);
        Fw.Host.Step(2);
        _reel = Fw.Host.FindTapTarget("Button_Reel").ScreenCenter;
    }

    /// <summary>Presses the reel and drags it below its lowest stop.</summary>
    public void PullReel()
    {
        Fw.Host.PointerDown(_reel);
        Fw.Host.Step();
        Fw.Host.PointerDown(_reel - new Vector2(0f, 300f));
        Fw.Host.Step(2);
    }

    public void LetGo()
    {
        Fw.Host.PointerUp(_reel - new Vector2(0f, 300f));
        Fw.Host.Step();
    }

    /// <summary>Holds the reel until the pin stands at the wanted distance from the bar, then lets go.</summary>
    public float ReleaseWhen(Func<float, bool> distance)
    {
        Fw.Host.StepUntil(() => distance(MathF.Abs(Screen.m_fCastingPinRot - Screen.m_fCastingBarValue)));
        var at = Screen.m_fCastingPinRot - Screen.m_fCastingBarValue;
        LetGo();
        return at;
    }

    /// <summary>Casts, waits for the bite and sets the hook; the fight has begun and the reel is let go.</summary>
    public void HookAFish()
    {
        PullReel();
        LetGo();
        Fw.Host.StepUntil(() => Screen.m_nPhase == FightingUI.PhaseBite, 8 * 60);
        PullReel();
        Fw.Host.StepUntil(() => Screen.m_nPhase == FightingUI.PhaseFight, 3 * 60);
        LetGo();
    }

    /// <summary>A tap somewhere on the right half of the screen, away from the hub.</summary>
    public void TapRightHalf()
    {
        var at = new Vector2(Engine.Platform.Screen.Width * 0.75f, Engine.Platform.Screen.Height * 0.5f);
        Fw.Host.PointerDown(at);
        Fw.Host.Step();
        Fw.Host.PointerUp(at);
        Fw.Host.Step();
    }

    /// <summary>The named widget is on screen (a hidden one cannot be found by name).</summary>
    public bool Shown(string name) => Fw.Host.Find(name)?.ActiveInHierarchy == true;

    public void Dispose() => Fw.Dispose();
}
