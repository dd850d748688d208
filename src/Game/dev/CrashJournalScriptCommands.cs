using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Automation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;
using Game.Platform.Purchases;
using Game.Screens.Hub;

namespace Game.Dev;

/// <summary>
/// Script steps of the crash test's sessions. "journal LABEL" waits until the stored settings are written out,
/// then appends one JSON line to "crash-journal.jsonl" in the data folder: the label, the scene, how many crash
/// points the process has passed, and the saved progress as it is stored (the profile's values, the ledger of
/// granted purchases, the aquarium, the cloud record and the store's orders). The test reads it to know what must
/// survive a kill. "start-up SECONDS" lets the start-up run to the fishing screen, touching the screen whenever
/// the start-up waits on a popup; it fails after SECONDS. "buy PRODUCT" starts a store purchase of that product
/// through the purchase front, as a selling screen does (the store's dialog then asks).
/// </summary>
public static class CrashJournalScriptCommands
{
    public const string FileName = "crash-journal.jsonl";

    /// <summary>The profile values that a session's saves change and that a restart must bring back as they were.</summary>
    public static readonly string[] ProgressKeys =
    [
        "Level", "Exp", "Money", "MultiMoney", "Needle", "Rod", "Reel", "Lure", "Line", "MapID", "Quest", "QuestCount",
        "FinishQuest", "Tutorial", "Language", "Volume", "Vibration", LogoUI.FirstGameStartKey, "InAppBuyKey",
        "HotItemPurchaseAmount", "RewardFishCount", "CapsuleItemSTime", "CapsuleItemXP", "CapsuleItemCoin",
    ];

    public static void Register()
    {
        ScriptCommands.Register(new Journal());
        ScriptCommands.Register(new StartUp());
        ScriptCommands.Register(new Buy());
    }

    /// <summary>The saved progress, key by key, read from what is stored (not from the profile in memory).</summary>
    public static SortedDictionary<string, string> Snapshot()
    {
        var p = SingleTon.MyChar;
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in ProgressKeys) values[key] = SecurityPlayerPrefs.GetString(key, "");
        foreach (var family in new[] { p.m_szSaveFishCount, p.m_szSaveFishBookCount })
        foreach (var key in family)
            if (SecurityPlayerPrefs.GetString(key, "") is { Length: > 0 } count and not "0")
                values[key] = count;
        values[PurchaseLedger.Key] = SecurityPlayerPrefs.GetString(PurchaseLedger.Key, "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Length.ToString(CultureInfo.InvariantCulture) + " orders";
        var aqua = SecurityPlayerPrefs.GetString(GlobalData.g_AquaSlotTemplateMgr.m_szSaveAqua, "");
        values["AquaSlotData"] = aqua.Length == 0 ? "none" : AquaSlotTemplateMgr.Summarize(aqua);
        values["cloud"] = CloudRecord();
        values["orders"] = Orders();
        return values;
    }

    // Read as plain JSON: the game's own reader of a cloud record replaces the aquarium in memory.
    private static string CloudRecord()
    {
        if (LocalCloudSaves.PathOf(QDPlatform.AutoSaveName) is not { } path || !File.Exists(path)) return "none";
        try
        {
            var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            var aqua = (string?)record["m_AquaSaveData"] ?? "";
            return $"{(string?)record["m_Version"]}: level {record["m_wLevel"]}, exp {record["m_biCurrentExp"]}, " +
                   $"coins {record["m_dwMoney"]}, tutorial {record["m_flagTutorial"]}, aquarium " +
                   (aqua.Length == 0 ? "none" : AquaSlotTemplateMgr.Summarize(aqua));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NullReferenceException)
        {
            return "unreadable";
        }
    }

    private static string Orders()
    {
        var path = Path.Combine(Application.DataPath, BillingDialogStandIn.OrdersFileName);
        if (!File.Exists(path)) return "none";
        try
        {
            var orders = JsonNode.Parse(File.ReadAllText(path))?.AsArray() ?? [];
            var consumed = orders.Count(o => o?["consumed"]?.GetValue<bool>() == true);
            return $"{orders.Count} paid, {consumed} consumed";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return "unreadable";
        }
    }

    private sealed class Journal : IScriptCommand
    {
        public string Name => "journal";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var label = ScriptContext.Require(argument, "a label");
            // What is journalled must be on disk: the frame's changes are written at its end.
            for (var i = 0; i < 10 && EngineRuntime.Current.Settings.IsDirty; i++) yield return null;
            if (EngineRuntime.Current.Settings.IsDirty) throw new ScriptFailure("the stored settings are not written out");
            var line = new JsonObject
            {
                ["label"] = label,
                ["scene"] = SceneManager.ActiveScene.Name,
                ["points"] = CrashPoints.Reached,
                ["values"] = new JsonObject(Snapshot().Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)kv.Value))),
            };
            // Appended whole in one write, so that a kill leaves at most a last line cut short.
            File.AppendAllText(Path.Combine(Application.DataPath, FileName), line.ToJsonString() + "\n");
        }
    }

    private sealed class StartUp : IScriptCommand
    {
        public string Name => "start-up";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var seconds = ScriptContext.ParseSeconds(ScriptContext.Require(argument, "seconds"));
            var end = context.Runtime.Time.UnscaledTime + seconds;
            var touched = false;
            while (SceneManager.ActiveScene.Name != SceneNames.Fishing)
            {
                if (context.Runtime.Time.UnscaledTime >= end)
                    throw new ScriptFailure($"the start-up did not reach the fishing screen within {argument} s " +
                                            $"('{SceneManager.ActiveScene.Name}' is active)");
                // The cloud load's result waits for a touch anywhere.
                var popup = GlobalData.GetUIBase is LogoUI { m_flagPopup: true };
                if (popup || touched)
                {
                    var centre = new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f);
                    context.Host.InjectPointer(centre, held: popup);
                    touched = popup;
                }
                yield return null;
            }
        }
    }

    private sealed class Buy : IScriptCommand
    {
        public string Name => "buy";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var product = ScriptContext.Require(argument, "a product").Trim();
            if (PurchaseRewardTable.Of(product) is null) throw new ScriptFailure($"'{product}' is not a product of the store");
            Purchases.Front.InAppBuyItem(product);
            yield break;
        }
    }
}
