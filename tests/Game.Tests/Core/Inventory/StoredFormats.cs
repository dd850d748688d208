namespace Game.Tests.Core.Inventory;

/// <summary>
/// The checked-in list of stored names and forms (StoredFormats.txt beside this file), read into its five
/// sections: single keys, numbered families, end-time keys, the aquarium text's fields, the cloud record's members.
/// </summary>
public sealed class StoredFormats
{
    public sealed record Key(string Name, string Form);

    public sealed record Family(string Prefix, string First, string Last, string Form);

    /// <summary>An aquarium field: its index as written ("3+5i", "28+12k" or a plain number), its name and type.</summary>
    public sealed record AquaField(string Index, string Name, string Type);

    public sealed record Member(string Name, string Kind);

    public List<Key> Keys { get; } = new();
    public List<Family> Families { get; } = new();
    public List<string> EndTimes { get; } = new();
    public List<AquaField> Aquarium { get; } = new();
    public List<Member> CloudRecord { get; } = new();

    public static StoredFormats Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Core", "Inventory", "StoredFormats.txt");
        var formats = new StoredFormats();
        var section = "";
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.StartsWith('['))
            {
                section = line.Trim('[', ']');
                continue;
            }
            var f = line.Split('\t');
            switch (section)
            {
                case "keys": formats.Keys.Add(new Key(f[0], f[1])); break;
                case "families":
                    var range = f[1].Split("..");
                    formats.Families.Add(new Family(f[0], range[0], range[1], f[2]));
                    break;
                case "end times": formats.EndTimes.Add(f[0]); break;
                case "aquarium": formats.Aquarium.Add(new AquaField(f[0], f[1], f[2])); break;
                case "cloud record": formats.CloudRecord.Add(new Member(f[0], f[1])); break;
                default: throw new InvalidDataException($"StoredFormats.txt: line outside a known section: {line}");
            }
        }
        return formats;
    }
}
