using System.Collections;
using System.Text.Json;
using Engine.Automation;
using Game.Duel;
using RoomProtocol;

namespace Game.Dev;

/// <summary>
/// A rehearsal room for check runs of the duel screen on one machine: the quick match fills at once with the
/// player in slot 1 and three rehearsal players, slot 0 the host. They answer the player's info with theirs and
/// the host's fish, one of them greets, and each deals damage every 2 s. The script step "duel-rehearsal FISH"
/// puts it in place of the room server for the rest of the run (FISH, the host's duel fish, 1001 if left out).
/// </summary>
public sealed class DuelRehearsal(ushort hostFish) : IDuelRoomService
{
    private static readonly (string Name, string Country, bool Buff1, bool Buff2, int DamagePerSend)[] Players =
    [
        ("Mira", "de", true, false, 900), ("", "", false, false, 0), ("Kenji", "jp", false, true, 1400), ("Sol", "us", true, true, 600),
    ];

    public IDuelRoomSession QuickMatch(JoinRequest join, IDuelRoomEvents events)
    {
        var session = new Session(hostFish, events);
        var members = Enumerable.Range(0, 4)
            .Select(slot => slot == 1 ? new RoomMember(1, join.ParticipantId, join.DisplayName) : new RoomMember(slot, "rehearsal" + slot, Players[slot].Name))
            .ToList();
        events.OnRoom(new RoomSnapshot(4, 1, members));
        return session;
    }

    private sealed class Session : IDuelRoomSession
    {
        private readonly ushort _fish;
        private readonly IDuelRoomEvents _events;
        private readonly Timer _damage;
        private readonly int[] _dealt = new int[4];
        private bool _answered;
        private volatile bool _left;

        public Session(ushort fish, IDuelRoomEvents events)
        {
            _fish = fish;
            _events = events;
            _damage = new Timer(_ => SendDamage(), null, TimeSpan.FromSeconds(8), TimeSpan.FromSeconds(2));
        }

        public void Send(byte[] body)
        {
            if (_left || _answered) return;
            using var packet = JsonDocument.Parse(body);
            var kind = packet.RootElement.GetProperty("PacketType").GetInt32();
            if (kind != (int)ePacketType.PlayerInfo && kind != (int)ePacketType.RequestPlayerInfo) return;
            _answered = true;
            foreach (var slot in new[] { 0, 2, 3 })
            {
                var p = Players[slot];
                _events.OnMessage(slot, QDMultiPlay.PackingPlayerInfo(slot, p.Name, "rehearsal" + slot, p.Buff1, p.Buff2, p.Country, 300 + slot * 40, 4 + slot));
            }
            _events.OnMessage(0, QDMultiPlay.PackingFishID(0, _fish));
            _events.OnMessage(2, QDMultiPlay.PackingEmoticon(2, 0));
        }

        private void SendDamage()
        {
            if (_left) return;
            foreach (var slot in new[] { 0, 2, 3 })
            {
                _dealt[slot] += Players[slot].DamagePerSend;
                _events.OnMessage(slot, QDMultiPlay.PackingInGame(slot, _dealt[slot]));
            }
        }

        public void Leave()
        {
            _left = true;
            _damage.Dispose();
        }
    }

    /// <summary>The script step that puts the rehearsal room in place of the room server.</summary>
    public sealed class Step : IScriptCommand
    {
        public string Name => "duel-rehearsal";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var text = argument.Trim();
            ushort fish = 1001;
            if (text.Length > 0 && !ushort.TryParse(text, out fish)) throw new ScriptFailure($"expected a duel fish id, got '{argument}'");
            QDMultiPlay.RoomService = new DuelRehearsal(fish);
            Engine.Diagnostics.Log.Info($"duel-rehearsal: quick matches fill with three rehearsal players on fish {fish}");
            yield break;
        }
    }
}
