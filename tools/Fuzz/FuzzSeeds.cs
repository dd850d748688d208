/*
 * Fills one folder per fuzz target with starting inputs, each shaped the way that target splits
 * its bytes. Write depends on a started FuzzHost, because it saves through the live profile and
 * reads the settings file back from the scratch folder. The folder names have to equal the keys of
 * FuzzTargets.All, since a replay visits only folders named after them. Shipped text is copied
 * from the resource folder, while packets, frames and the signed purchase are built by the code
 * that normally produces them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Settings;
using Game.Core;
using Game.Duel;
using Game.Platform;
using Game.Platform.Purchases;
using RoomProtocol;

namespace Fuzz;

/// <summary>
/// The first inputs of each target, written by the game's own writers and taken from its shipped resources, so the
/// fuzzer starts from what the readers really see.
/// </summary>
public static class FuzzSeeds
{
    public static void Write(string folder, string resources)
    {
        void Seed(string target, string name, byte[] bytes)
        {
            var dir = Path.Combine(folder, target);
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, name), bytes);
        }
        void Text(string target, string name, string text) => Seed(target, name, Encoding.UTF8.GetBytes(text));
        string Resource(string path) => File.ReadAllText(Path.Combine(resources, path));

        // The order matters: the money is stored and the preferences saved before the file is
        // read, so the seed holds the new value.
        var profile = SingleTon.MyChar;
        profile.m_dwMoney = 12345;
        profile.SaveMoney();
        SecurityPlayerPrefs.Save();
        Seed("settings", "settings.json", File.ReadAllBytes(Path.Combine(FuzzHost.Scratch, SettingsStore.FileName)));
        Text("settings", "small.json", """{"Language":"1","EdgeFilter":"0","a":"x"}""");

        // Line position picks the profile key. Lines at even zero-based indexes go in as raw
        // stored text, those at odd ones through SecurityPlayerPrefs.
        Text("profile", "values", "12\n500\n3000\n10\n5\n2\n1\n1\n1\n1\n3\nTrue\n2026-12-30 10:00:00\n");

        Text("scene-document", "check.scene", Resource("Scenes/FightCheck.scene"));
        Text("layout-document", "message.layout", Resource("Prefabs/Popup_Message.layout"));
        Text("layout-document", "select.layout", Resource("Prefabs/Popup_Select.layout"));

        // Each position must match the record kind at the same index in FuzzHost.RecordKinds,
        // because only the index is written to the seed.
        var tables = new[] { "FishTemplate", "ItemTemplate", "FishTankTemplate", "LevelUpTemplate", "FishBookTemplate",
            "MapTemplate", "QuestTemplate", "SmeltingTemplate", "MessageTemplate", "TutorialTextTemplate", "UITemplate" };
        for (var kind = 0; kind < FuzzHost.RecordKinds.Count && kind < tables.Length; kind++)
        {
            var lines = Resource("TextData/" + tables[kind] + ".txt").Split('\n').Take(4);
            // The leading byte selects the record kind and the rest is table text. The target
            // takes it modulo the kind count, so a kind of 2 stays 2.
            Seed("table", tables[kind], [(byte)kind, .. Encoding.UTF8.GetBytes(string.Join('\n', lines))]);
        }

        Text("aqua-text", "new", GlobalData.g_AquaSlotTemplateMgr.ToStoredText());
        Text("cloud-record", "record.json", QDCloudeSaveLoad.LoadFromDisk().ToString());

        Seed("duel-packet", "fish", QDMultiPlay.PackingFishID(0, 1001));
        Seed("duel-packet", "ingame", QDMultiPlay.PackingInGame(1, 250));
        Seed("duel-packet", "info", QDMultiPlay.PackingPlayerInfo(2, "Mina", "p-2", true, false, "kr", 40, 3));
        Seed("duel-packet", "emoticon", QDMultiPlay.PackingEmoticon(3, 2));
        Seed("duel-packet", "result", QDMultiPlay.PackingResult(1, 2, "th", 12000, 55));

        var members = new List<RoomMember> { new(0, "p-0", "Host"), new(1, "p-1", "Guest") };
        // Frames are joined back to back because the target reads one stream until it ends, so a
        // single seed exercises several frame types.
        Seed("room-frame", "join-room", [.. Frames.Join(new JoinRequest(0, 4, "p-1", "Guest")),
            .. Frames.Room(new RoomSnapshot(4, 1, members))]);
        Seed("room-frame", "relay-left-end", [.. Frames.Relay(2, QDMultiPlay.PackingInGame(2, 10)), .. Frames.Left(3),
            .. Frames.Heartbeat(), .. Frames.RoomEnd(RoomEndReason.Unfilled)]);

        Text("cross-promotion", "list.json", Resource("Dev/MoreGames/list.json"));
        Text("cross-promotion", "settings.json", Resource("Config/CrossPromotion.json"));
        Text("cross-promotion", "games.txt", Resource("TextData/MoreGamesList.txt"));

        // Serialised once and kept as a string: the signature covers this exact text, so the
        // delivery must embed the same string, not a rebuilt object.
        var data = new JsonObject
        {
            ["orderId"] = "LOCAL.1", ["productId"] = "coin_10000",
            ["purchaseTime"] = 1798000000000L.ToString(CultureInfo.InvariantCulture),
        }.ToJsonString();
        Text("purchase-delivery", "delivery.json", new JsonObject
        {
            ["Result"] = 0, ["OrderId"] = "LOCAL.1", ["Sku"] = "coin_10000", ["purchaseData"] = data,
            ["signature"] = SignedPurchaseVerifier.Sign(data, ServiceSettings.Current.BillingKey),
        }.ToJsonString());
        Text("purchase-delivery", "cancel", "-1005");
    }
}
