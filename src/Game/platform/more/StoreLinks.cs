using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// Store links built from downloaded package names: only names of letters, digits, "." and "_" are taken, and only
/// under an https prefix that the configuration gives; anything else gives no link.
/// </summary>
public static class StoreLinks
{
    public static bool IsPackageName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 255 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_');

    /// <summary>The details link of a package under the prefix, or none (with a log line) when either is unusable.</summary>
    public static string? DetailsLink(string prefix, string? package)
    {
        if (!IsHttpsPrefix(prefix))
        {
            Log.Warning($"cross-promotion: the store prefix '{prefix}' is not an https address; no link");
            return null;
        }
        if (!IsPackageName(package))
        {
            Log.Warning($"cross-promotion: '{package}' is not a package name; no link");
            return null;
        }
        return prefix + package;
    }

    public static bool IsHttpsPrefix(string prefix) =>
        Uri.TryCreate(prefix, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
}
