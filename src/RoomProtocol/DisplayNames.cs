namespace RoomProtocol;

/// <summary>Display names as other players see them.</summary>
public static class DisplayNames
{
    /// <summary>At most <see cref="RoomLimits.MaxDisplayNameChars"/> characters, never cutting a character in two.</summary>
    public static string Shorten(string name)
    {
        if (name.Length <= RoomLimits.MaxDisplayNameChars) return name;
        var cut = RoomLimits.MaxDisplayNameChars;
        if (char.IsHighSurrogate(name[cut - 1])) cut--;
        return name[..cut];
    }
}
