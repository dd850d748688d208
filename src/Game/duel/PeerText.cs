namespace Game.Duel;

/// <summary>What a peer's packet may show on this screen: a two-letter country (the flag's name) and a short name.</summary>
public static class PeerText
{
    public const string UnknownCountry = "aq";
    public const int MaxNameLength = RoomProtocol.RoomLimits.MaxDisplayNameChars;

    /// <summary>Two ASCII letters, lower-cased; anything else is the unknown flag.</summary>
    public static string Country(string? code) =>
        code is { Length: 2 } && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1])
            ? code.ToLowerInvariant()
            : UnknownCountry;

    /// <summary>At most 24 characters, never cutting a character in two; control characters dropped.</summary>
    public static string Name(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        return RoomProtocol.DisplayNames.Shorten(new string(name.Where(c => !char.IsControl(c)).ToArray()));
    }
}
