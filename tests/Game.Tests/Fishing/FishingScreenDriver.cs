using System.Numerics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen on the headless host, ready to cast, with the moves a player makes on it.</summary>
public sealed class FishingScreenDriver : IDisposable
{
    public readonly FrameworkTestHost Fw = new();

    public FishingScreenDriver(Action<MyObject>? profile = null)
    {
        var p = Fw.Profile;
        p.Init();
        p.m_flagFightingCameraAni = false;
        p.m_flagTutorial = true;
        p.SaveTutorial();
        Engine.Mathematics.GameRandom.Seed(7);
        Fw.Start(SceneNames.Fishing);
        Fw.Host.Step(2);
        // The profile as the test wants it, once the screen has loaded it.
        profile?.Invoke(p);
        // The ready state's refresh of the capsule panel, as after the opening.
        Screen.SetCapsuleUI();
    }

    public FightingUI Screen => (FightingUI)GlobalData.GetUIBase!;

    public MyObject Profile => Fw.Profile;

    /// <summary>The named widget is on screen.</summary>
    public bool Shown(string name) => Fw.Host.Find(name)?.ActiveInHierarchy == true;

    /// <summary>The text of the named label, shown or hidden.</summary>
    public string Text(string name)
    {
        foreach (var t in Screen.m_pUIGameObject!.Transform.EnumerateSubtree(includeInactive: true))
            if (t.GameObject.Name == name) return t.GameObject.GetComponent<UILabel>()?.Text ?? "";
        throw new InvalidOperationException($"the fishing screen has no label '{name}'");
    }

    /// <summary>A press and release on empty water, away from every button.</summary>
    public void TapAnywhere()
    {
        var point = new Vector2(640f, 200f);
        Fw.Host.PointerDown(point);
        Fw.Host.Step();
        Fw.Host.PointerUp(point);
        Fw.Host.Step();
    }

    /// <summary>
    /// Lets <paramref name="seconds"/> of the unbiased clock pass, a few frames each: the countdowns step on the
    /// clock's second ticks, not on the frames.
    /// </summary>
    public void Play(int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            Fw.Clock.Advance(TimeSpan.FromSeconds(1));
            Fw.Host.Step(3);
        }
    }

    /// <summary>Holds the reel, drags it below its lowest stop and lets go: a cast.</summary>
    public void Cast()
    {
        var reel = Fw.Host.FindTapTarget("Button_Reel").ScreenCenter;
        Fw.Host.PointerDown(reel);
        Fw.Host.Step();
        Fw.Host.PointerDown(reel - new Vector2(0f, 300f));
        Fw.Host.Step(2);
        Fw.Host.PointerUp(reel - new Vector2(0f, 300f));
        Fw.Host.Step();
    }

    public void Dispose() => Fw.Dispose();
}
