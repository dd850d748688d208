using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Platform;

/// <summary>
/// The store's saved games as files of one folder: the "cloudFolder" setting, else "cloud" in the data folder;
/// each slot one file, written whole after the configured delay, read back by a load. The "cloudSaves" stand-in
/// entry can make transfers fail ("fail") or never answer ("never").
/// </summary>
public sealed class LocalCloudSaves : ICloudSaves
{
    public const string StandInName = "cloudSaves";

    public void Save(string slot, string text, Action<bool> done)
    {
        if (Unanswered(out var behaviour)) return;
        ServiceDelivery.After(behaviour.DelaySeconds, () =>
        {
            var ok = !behaviour.OutcomeIs("fail") && PathOf(slot) is { } path && AtomicFile.WriteText(path, text);
            Log.Info(ok ? $"cloud slot {slot} saved" : $"cloud slot {slot} not saved");
            done(ok);
        });
    }

    public void Load(string slot, Action<bool, string> done)
    {
        if (Unanswered(out var behaviour)) return;
        ServiceDelivery.After(behaviour.DelaySeconds, () =>
        {
            if (behaviour.OutcomeIs("fail") || PathOf(slot) is not { } path)
            {
                done(false, "");
                return;
            }
            try
            {
                done(true, File.Exists(path) ? File.ReadAllText(path) : "");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"cloud slot {slot} cannot be read ({e.Message})");
                done(false, "");
            }
        });
    }

    /// <summary>The file of a slot; none without a folder or for a name that is not a plain file name.</summary>
    public static string? PathOf(string slot)
    {
        if (slot.Length == 0 || slot.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || slot.Contains("..")) return null;
        var configured = ServiceSettings.Current.CloudFolder;
        var folder = configured.Length > 0 ? configured
            : Application.DataPath.Length > 0 ? Path.Combine(Application.DataPath, "cloud") : "";
        return folder.Length == 0 ? null : Path.Combine(folder, slot + ".json");
    }

    private static bool Unanswered(out StandInBehaviour behaviour)
    {
        behaviour = ServiceSettings.Current.StandIn(StandInName);
        if (!behaviour.OutcomeIs("never")) return false;
        Log.Info("cloud saves: the transfer is left unanswered (stand-in setting)");
        return true;
    }
}
