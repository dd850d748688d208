/*
 * Records achievement progress and scores as timestamped lines in a log file, which also serves as
 * the memory of what has been completed. ReportProgress checks the sign-in, compares the
 * achievement with the set of completed ids, appends a line and shows a toast for a first
 * completion. That set is read back from the log once, on first use, and then kept up to date in
 * memory, so the line format written by Append and the parsing in ReadUnlocked must change
 * together.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;
using Game.Core.Tables;

namespace Game.Platform;

/// <summary>
/// Achievement progress and scores of this computer, appended as lines to "store-reports.log" in the data folder;
/// the first completion of an achievement in a data folder shows a toast.
/// </summary>
public sealed class LocalStoreReports(Func<bool> signedIn) : IStoreReports
{
    public const string FileName = "store-reports.log";

    private HashSet<string>? _unlocked;

    public void ReportProgress(string id, double progress, Action<bool> callback)
    {
        if (!signedIn())
        {
            callback(false);
            return;
        }
        // Must come before Append: the set is read from the log on first use, and a line already
        // written for this completion would make Add return false and lose the toast. Progress
        // below 100 leaves the set alone.
        var first = progress >= 100.0 && Unlocked.Add(id);
        Append($"achievement {id} {progress.ToString("0.##", CultureInfo.InvariantCulture)}");
        if (first) Toasts.Show(AchievementTitles.Notice(AchievementIds.KeyOf(id), LanguageColumns.OfPlayer()));
        callback(true);
    }

    public void ReportScore(long score, string board, Action<bool> callback)
    {
        // The sign-in is not asked for here; QDPlatform checks it before passing a score on.
        Append($"score {board} {score.ToString(CultureInfo.InvariantCulture)}");
        callback(true);
    }

    private HashSet<string> Unlocked => _unlocked ??= ReadUnlocked();

    private static string PathOfLog => Application.DataPath.Length == 0 ? "" : Path.Combine(Application.DataPath, FileName);

    private static HashSet<string> ReadUnlocked()
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        var path = PathOfLog;
        if (path.Length == 0 || !File.Exists(path)) return set;
        try
        {
            foreach (var line in File.ReadLines(path))
            {
                // A matching line has four parts: time, the word "achievement", id and progress.
                // Score lines also have four, so the second part tells them apart. An id must not
                // contain a space, or the count no longer fits.
                var parts = line.Split(' ');
                if (parts.Length == 4 && parts[1] == "achievement" &&
                    double.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p >= 100.0)
                    set.Add(parts[2]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"store reports: {path} cannot be read ({e.Message})");
        }
        // After a read error this holds the ids gathered up to that point.
        return set;
    }

    private static void Append(string entry)
    {
        var path = PathOfLog;
        if (path.Length == 0) return;
        try
        {
            File.AppendAllText(path, DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) + " " + entry + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"store reports: {path} cannot be written ({e.Message})");
        }
    }
}
