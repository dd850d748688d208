/*
 * Gives table tests a headless engine plus tab-separated rows to load. A test builds lines with
 * the static helpers, registers them under a path and passes that path to a manager's OnDataLoad;
 * disposing the fixture disposes the host.
 */
using Engine.Assets;
using Engine.Hosting;

namespace Game.Tests.Core.Tables;

/// <summary>A headless engine with table texts registered as in-memory resources, and line builders.</summary>
public sealed class TableFixture : IDisposable
{
    public TableFixture() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    /// <summary>
    /// Sixteen columns, one per language: "fish7_" gives fish7_0 to fish7_15, so a test can tell
    /// which column it read.
    /// </summary>
    public static string Names(string prefix) => string.Join('\t', Enumerable.Range(0, 16).Select(i => $"{prefix}{i}"));

    /// <summary>Registers the text (given as lines joined by line feeds) under the path.</summary>
    public string Register(string path, params string[] lines)
    {
        RegisterText(path, string.Join('\n', lines));
        // Returned so that a call can be passed straight on to a loader.
        return path;
    }

    public void RegisterText(string path, string text) => Resources.Register(path, TextAsset.FromText(path, text));

    /// <summary>
    /// The length is written with the invariant culture, so a machine that uses decimal commas
    /// produces the same row. Id 7 gives the model F007N01A.
    /// </summary>
    public static string FishLine(int id, int map, int rarity, float length = 5000, int level = 1) =>
        $"{id}\t{level}\t{Names("fish" + id + "_")}\t{map}\t{rarity}\tF{id:000}N01A\t100\t{length.ToString(System.Globalization.CultureInfo.InvariantCulture)}\t10\t20\t5\t1\t30\t0\t-10\t150\t0\t20\t320";

    public static string ItemLine(int id, int classify, string icon = "IC_x") =>
        $"{id}\t{Names("item" + id + "_")}\t{Names("desc" + id + "_")}\t{classify}\t100\t1\t1\t1\t2\t3\t4\t5\tT_x\t{icon}";

    public static string MapLine(int id, string name = "Spot", int level = 1, uint reward = 100) => $"{id}\t{name}\t{level}\t{reward}";

    public static string TextLine(int id, string prefix = "t") => $"{id}\t{Names(prefix)}";

    public void Dispose() => Host.Dispose();
}
