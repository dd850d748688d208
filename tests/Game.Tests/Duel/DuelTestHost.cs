using Engine.Core;
using Game.Core;
using Game.Duel;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Duel;

/// <summary>
/// The framework's headless host with the duel's scenes ("Multi_ready" with a recording screen, the duel screen's
/// own scene "Fishing_multi", "Multi_result" with its own scene too, "Lobby") and a scripted room service.
/// </summary>
public sealed class DuelTestHost : IDisposable
{
    public DuelTestHost()
    {
        Framework = new FrameworkTestHost();
        QDMultiPlay.RoomService = Room;
        QDMultiPlay.NowMs = () => Now;
        Framework.RegisterScene(SceneNames.MultiReady, "Ready");
        Framework.RegisterScene(SceneNames.Lobby, "Lobby");
    }

    public FrameworkTestHost Framework { get; }

    public ScriptedRoom Room { get; } = new();

    /// <summary>The duel client's clock, in milliseconds.</summary>
    public long Now { get; set; } = 1_000_000;

    public QDMultiPlay Client => QDMultiPlay.Instance;

    public MyObject Profile => SingleTon.MyChar;

    public string Scene => SceneManager.ActiveScene.Name;

    public FightingMultiUI DuelScreen => GlobalData.GetUIScene<FightingMultiUI>()!;

    public void Step(int frames = 1) => Framework.Host.Step(frames);

    /// <summary>From the ready screen, a quick match that fills with the player in <paramref name="ownSlot"/>; ends on the duel screen.</summary>
    public ScriptedRoom.Session MatchIntoDuel(int ownSlot = 1, int size = 4)
    {
        Framework.Start(SceneNames.MultiReady);
        QDMultiPlay.CreateQuickGame();
        var session = Room.Last;
        session.Room(size, ownSlot, size);
        Step(2);
        Assert.Equal(SceneNames.FishingMulti, Scene);
        return session;
    }

    /// <summary>What the duel layer does when it starts: one record per slot, the duel fish, then the start.</summary>
    public void StartDuelLayer(ushort fish = 1001)
    {
        var p = Profile;
        p.m_MultiPlayerInfoList = Enumerable.Range(0, Client.PlayerNum).Select(i => new QDMultiPlayerInfo { SlotIndex = i }).ToList();
        p.m_MultiMySlotIndex = Client.GetSlotIndex(p.m_MultiMyParticipantId);
        p.m_wFishID = fish;
        Client.DuelLayerStarted();
    }

    public void Dispose() => Framework.Dispose();
}
