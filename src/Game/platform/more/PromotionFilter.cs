namespace Game.Platform;

/// <summary>Which entries of the cross-promotion list apply to this device (by its country and the game's own id).</summary>
public static class PromotionFilter
{
    /// <summary>A list of codes joined by "|" that filters at all (not empty, "empty" or "all").</summary>
    public static bool IsActive(string codes) => codes.Length > 0 && codes != "empty" && codes != "all";

    /// <summary>
    /// Whether to keep an entry: an active filter needs a country; the game's own id is dropped; an active allow
    /// list decides alone, else an active deny list drops a match. A code matches by its first two characters;
    /// a code or country shorter than two characters matches nothing.
    /// </summary>
    public static bool Keeps(string allow, string deny, string id, string ownId, string country)
    {
        var allowActive = IsActive(allow);
        var denyActive = IsActive(deny);
        if ((allowActive || denyActive) && country.Length == 0) return false;
        if (id == ownId) return false;
        if (allowActive) return allow.Split('|').Any(code => Matches(code, country));
        if (denyActive) return !deny.Split('|').Any(code => Matches(code, country));
        return true;
    }

    public static bool Matches(string code, string country) =>
        code.Length >= 2 && country.Length >= 2 && string.CompareOrdinal(code, 0, country, 0, 2) == 0;
}
