using System.Reflection;
using System.Text;
using Engine.Core;
using Engine.Documents;
using Engine.Settings;
using Game.Core;
using Game.Core.Tables;
using Game.Duel;
using Game.Platform;
using RoomProtocol;

namespace Fuzz;

/// <summary>
/// Every reader of outside input, each as one call on a byte string. A reader may refuse its input (and log why) but
/// must never throw past its own surface: any exception that leaves a target is a crash the fuzzer reports. The few
/// exceptions a reader documents as its refusal (a broken room frame) are caught here, by type.
/// </summary>
public static class FuzzTargets
{
    public static readonly IReadOnlyDictionary<string, Action<byte[]>> All = new Dictionary<string, Action<byte[]>>
    {
        ["settings"] = Settings,
        ["profile"] = Profile,
        ["scene-document"] = bytes => Document(() => SceneDocument.Parse("fuzz.scene", Text(bytes))),
        ["layout-document"] = bytes => Document(() => LayoutDocument.Parse("fuzz.layout", Text(bytes))),
        ["table"] = Table,
        ["aqua-text"] = AquaText,
        ["cloud-record"] = CloudRecord,
        ["duel-packet"] = DuelPacket,
        ["room-frame"] = RoomFrame,
        ["cross-promotion"] = CrossPromotion,
        ["purchase-delivery"] = PurchaseDelivery,
    };

    /// <summary>Bytes as the readers receive text: UTF-8 with replacement characters for what is not.</summary>
    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// A scene or layout document read, then built (a scene's objects into the running scene, a template on its own:
    /// objects and components made, their values set) and thrown away. A document the engine refuses says so with a
    /// <see cref="DocumentException"/>, which a loader logs.
    /// </summary>
    private static void Document(Func<SceneDocument> parse)
    {
        var scene = SceneManager.ActiveScene;
        var before = scene.RootObjects.ToHashSet();
        try
        {
            var document = parse();
            try
            {
                EngineObject.DestroyImmediate(DocumentBuilder.BuildTemplate(document, "fuzz"));
            }
            catch (DocumentException)
            {
                DocumentBuilder.BuildScene(document, scene);
            }
        }
        catch (DocumentException)
        {
        }
        finally
        {
            foreach (var built in scene.RootObjects.Where(o => !before.Contains(o)).ToList()) EngineObject.DestroyImmediate(built);
        }
    }

    /// <summary>The settings file as found on disk, read whole, then every value read as each kind.</summary>
    private static void Settings(byte[] bytes)
    {
        var path = Path.Combine(FuzzHost.Scratch, SettingsStore.FileName);
        File.WriteAllBytes(path, bytes);
        // A damaged main file is answered from the backup: give it the same bytes so both paths run.
        File.WriteAllBytes(path + SettingsStore.BackupSuffix, bytes);
        var store = new SettingsStore(path);
        foreach (var key in store.Keys.ToList())
        {
            store.GetInt(key);
            store.GetFloat(key);
            store.GetString(key);
        }
        // A damaged file is kept beside the settings for its player; millions of them would fill the disk.
        FuzzHost.DeleteKeptCopies(SettingsStore.FileName + ".corrupt-*");
    }

    /// <summary>
    /// A tampered save: the input's lines become the stored values of the profile's keys, the odd lines as raw
    /// stored text (the cipher side), the even ones enciphered (a plausible value of the wrong shape); then the
    /// profile loads from them.
    /// </summary>
    private static void Profile(byte[] bytes)
    {
        StoredSettings.DeleteAll();
        var lines = Text(bytes).Split('\n');
        var keys = FuzzHost.ProfileKeys;
        for (var i = 0; i < lines.Length && i < keys.Count; i++)
        {
            if (i % 2 == 0) StoredSettings.SetString(SecurityPlayerPrefs.StoredName(keys[i]), lines[i]);
            else SecurityPlayerPrefs.SetString(keys[i], lines[i]);
        }
        SingleTon.MyChar.Init();
    }

    /// <summary>One table's text; the first byte picks which record kind reads its rows.</summary>
    private static void Table(byte[] bytes)
    {
        if (bytes.Length == 0) return;
        var make = FuzzHost.RecordKinds[bytes[0] % FuzzHost.RecordKinds.Count];
        foreach (var row in TableReader.Rows(Encoding.UTF8.GetString(bytes, 1, bytes.Length - 1), "fuzz"))
            make().SetUp(row);
    }

    /// <summary>The stored aquarium text: its checks, then a load from storage as a restart does.</summary>
    private static void AquaText(byte[] bytes)
    {
        var text = Text(bytes);
        AquaSlotTemplateMgr.IsReadable(text);
        AquaSlotTemplateMgr.CloudProblem(text);
        var manager = GlobalData.g_AquaSlotTemplateMgr;
        SecurityPlayerPrefs.SetString(manager.m_szSaveAqua, text);
        manager.OnDataLoad("");
        manager.ToStoredText();
        FuzzHost.DeleteKeptCopies(manager.m_szSaveAqua + ".unread-*");
    }

    /// <summary>A cloud record as the store hands it over, merged into the local profile when accepted.</summary>
    private static void CloudRecord(byte[] bytes)
    {
        if (QDCloudeSaveLoad.FromBytes(bytes) is { } record) QDCloudeSaveLoad.LoadFromDisk().MergeWith(record);
    }

    /// <summary>A duel packet read as each kind, then what the receiver does with a peer's values.</summary>
    private static void DuelPacket(byte[] bytes)
    {
        QDMultiPlay.UnPacking<QDPacketHead>(bytes);
        QDMultiPlay.UnPacking<QDPacketFishID>(bytes);
        QDMultiPlay.UnPacking<QDPacketInGame>(bytes);
        QDMultiPlay.UnPacking<QDPacketEmoticon>(bytes);
        if (QDMultiPlay.UnPacking<QDPacketPlayerInfo>(bytes) is { } info)
        {
            PeerText.Name(info.PlayerName);
            PeerText.Country(info.Country);
        }
        if (QDMultiPlay.UnPacking<QDPacketResult>(bytes) is { } result)
        {
            PeerText.Country(result.Country);
            var guard = DuelDamageGuard.ForFish(1001, 0);
            var total = guard.Accept(result.PlayerSlotIndex, 0, result.Damage, 1000);
            guard.Accept(result.PlayerSlotIndex, total, result.Atk, 2000);
        }
    }

    /// <summary>A stream of room frames as a peer or the server sends them, each payload read by its type.</summary>
    private static void RoomFrame(byte[] bytes)
    {
        var reader = new FrameReader(new MemoryStream(bytes));
        try
        {
            while (reader.ReadAsync().AsTask().GetAwaiter().GetResult() is { } frame)
            {
                switch (frame.Type)
                {
                    case FrameType.Join: Frames.ReadJoin(frame.Payload); break;
                    case FrameType.Room: Frames.ReadRoom(frame.Payload); break;
                    case FrameType.Left: Frames.ReadLeft(frame.Payload); break;
                    case FrameType.RoomEnd: Frames.ReadRoomEnd(frame.Payload); break;
                }
            }
        }
        catch (FrameException)
        {
            // The reader's refusal: the connection closes.
        }
    }

    /// <summary>The cross-promotion document as downloaded, and the native message and the publisher's game list.</summary>
    private static void CrossPromotion(byte[] bytes)
    {
        var text = Text(bytes);
        var more = FuzzHost.MoreManager;
        // Each download of the list belongs to a cycle of its own, which starts empty.
        more.connect_cdn(MoreManager.TORV_OS._aos, MoreManager.TORV_IMGTYPE._png, MoreManager.TORV_SCREEN._col, "", "kr", "", false);
        more.setMoreJson(text);
        MoreManager.NativeMoreSet(text);
        Game.Platform.Publisher.MoreGamesList.Parse(text);
        CrossPromotionSettings.Parse(text);
        // The picture fetches report on the main thread.
        FuzzHost.Step();
    }

    /// <summary>A purchase delivery as the billing side reports it, through the whole grant path.</summary>
    private static void PurchaseDelivery(byte[] bytes)
    {
        var text = Text(bytes);
        FuzzHost.Billing.InAppConsumeResult_J(text);
        FuzzHost.Billing.InAppBuyItemResult_J(text);
    }
}
