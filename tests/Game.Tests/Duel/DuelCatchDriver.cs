using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Duel;
using Game.Framework;

namespace Game.Tests.Duel;

/// <summary>
/// A duel of four played by the local player as the player does: into the room, every player's info in, the start
/// count, then the reel pulled and let go. The duel clock moves only when told (<see cref="Seconds"/>); frames run
/// at the host's fixed frame time.
/// </summary>
internal sealed class DuelCatchDriver : IDisposable
{
    public readonly DuelTestHost Duel = new();
    public ScriptedRoom.Session Room = null!;
    private Vector2 _reel;

    public DuelCatchDriver(int ownSlot = 1, Action<MyObject>? profile = null)
    {
        P.Init();
        P.m_flagTutorial = true;
        P.m_flagFightingCameraAni = false;
        profile?.Invoke(P);
        Engine.Mathematics.GameRandom.Seed(11);
        Room = Duel.MatchIntoDuel(ownSlot);
        if (ownSlot != 0) Room.Message(0, """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1001}""");
        foreach (var slot in new[] { 0, 1, 2, 3 }.Where(s => s != ownSlot))
            Room.Message(slot, $$"""{"PacketType":2,"PlayerSlotIndex":{{slot}},"PlayerName":"Peer {{slot}}","Country":"de"}""");
        Step(2);
        _reel = Duel.Framework.Host.FindTapTarget("Button_Reel").ScreenCenter;
    }

    public MyObject P => Duel.Profile;

    public FightingMultiUI Screen => Duel.DuelScreen;

    public void Step(int frames = 1) => Duel.Step(frames);

    /// <summary>Runs frames until the condition holds, at most <paramref name="frames"/>.</summary>
    public void StepUntil(Func<bool> done, int frames = 64 * 10) => Duel.Framework.Host.StepUntil(done, frames);

    /// <summary>The start count (5 s of game time): phase 0, playing.</summary>
    public void ToCast()
    {
        StepUntil(() => Screen.m_nPhase == FightingMultiUI.PhaseReady && P.m_MultiGameState == eMultiGameState.Playing);
        Assert.Equal(FightingMultiUI.PhaseReady, Screen.m_nPhase);
    }

    /// <summary>Whole seconds of the duel clock, one frame each.</summary>
    public void Seconds(int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            Duel.Framework.Clock.Advance(TimeSpan.FromSeconds(1.01));
            Step();
        }
    }

    public void PullReel()
    {
        Duel.Framework.Host.PointerDown(_reel);
        Step();
        Duel.Framework.Host.PointerDown(_reel - new Vector2(0f, 300f));
        Step(2);
    }

    public void LetGo()
    {
        Duel.Framework.Host.PointerUp(_reel - new Vector2(0f, 300f));
        Step();
    }

    /// <summary>Casts (no bonus asked for), waits for the bite; the reel is let go.</summary>
    public void ToBite()
    {
        ToCast();
        PullReel();
        LetGo();
        StepUntil(() => Screen.m_nPhase == FightingMultiUI.PhaseBite);
        Assert.Equal(FightingMultiUI.PhaseBite, Screen.m_nPhase);
    }

    /// <summary>Bites, sets the hook and waits for the fight; the reel stays pulled.</summary>
    public void ToFight()
    {
        ToBite();
        PullReel();
        StepUntil(() => Screen.m_nPhase == FightingMultiUI.PhaseFight, 64 * 3);
        Assert.Equal(FightingMultiUI.PhaseFight, Screen.m_nPhase);
    }

    /// <summary>The other players' final damage, so the end need not wait for it.</summary>
    public void OthersResults(int ownSlot, int? lander = null)
    {
        foreach (var slot in new[] { 0, 1, 2, 3 }.Where(s => s != ownSlot))
            Room.Message(slot, $$"""{"PacketType":4,"PlayerSlotIndex":{{slot}},"Damage":10{{(slot == lander ? ",\"Landed\":true" : "")}}}""");
    }

    public GameObject Widget(string name) => Screen.GetUIGameObject(name) ?? throw new Xunit.Sdk.XunitException($"no widget '{name}'");

    public void Dispose() => Duel.Dispose();
}
