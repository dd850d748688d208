using Engine.Diagnostics;

namespace Game.Platform.Publisher;

/// <summary>
/// The publisher's local list of its games: groups of three lines, a title, a store package name and a
/// description. A package line without "com." is kept in its place as no package (that game opens nothing), so
/// the later games keep their own packages.
/// </summary>
public sealed class MoreGamesList
{
    public List<string> Titles { get; } = new();
    public List<string> Descriptions { get; } = new();
    public List<string> Packages { get; } = new();

    public int Count => Titles.Count;

    public static MoreGamesList Parse(string text)
    {
        var list = new MoreGamesList();
        var lines = (text ?? "").Replace("\r", "").Split('\n');
        var count = lines.Length;
        while (count > 0 && lines[count - 1].Trim().Length == 0) count--;
        if (count <= 2)
        {
            foreach (var line in lines.Take(count))
                if (line.Trim().Length > 0) Log.Error("contents has error.");
            return list;
        }
        for (var i = 0; i < count; i += 3)
        {
            list.Titles.Add(lines[i].Trim());
            var package = i + 1 < count ? lines[i + 1].Trim() : "";
            list.Packages.Add(package.Contains("com.", StringComparison.Ordinal) ? package : "");
            list.Descriptions.Add(i + 2 < count ? lines[i + 2].Trim() : "");
        }
        return list;
    }

    public static string At(List<string> list, int index) => index >= 0 && index < list.Count ? list[index] : "";
}
