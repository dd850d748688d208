using Game.Core;

namespace Game.Platform.Purchases;

/// <summary>
/// The orders already granted, kept with the profile (enciphered, "PurchaseLedger") and written in the same save as
/// their goods, so that an order delivered twice, or again after a restart, is granted once.
/// </summary>
public static class PurchaseLedger
{
    public const string Key = "PurchaseLedger";

    public static bool Contains(string orderId) => Read().Contains(orderId);

    /// <summary>Adds an order; the caller saves it in the batch of its grant.</summary>
    public static void Add(string orderId)
    {
        var orders = Read();
        if (!orders.Add(orderId)) return;
        SecurityPlayerPrefs.SetString(Key, string.Join('\n', orders.Order(StringComparer.Ordinal)));
    }

    private static HashSet<string> Read() =>
        new(SecurityPlayerPrefs.GetString(Key, "").Split('\n', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
}
