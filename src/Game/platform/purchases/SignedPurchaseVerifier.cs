using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Game.Platform.Purchases;

/// <summary>
/// The verifier of the local billing stand-in's deliveries: the signature is the HMAC-SHA256 of the purchase data
/// under the configured billing key, and the purchase data names the same order and product as the delivery. A
/// real store's verifier would check the store's public key or ask a server.
/// </summary>
public sealed class SignedPurchaseVerifier : IPurchaseVerifier
{
    public static string Sign(string purchaseData, string key) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(purchaseData)));

    public bool Verify(string orderId, string productId, string purchaseData, string signature)
    {
        byte[] given;
        try
        {
            given = Convert.FromBase64String(signature);
        }
        catch (FormatException)
        {
            return false;
        }
        var expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(ServiceSettings.Current.BillingKey), Encoding.UTF8.GetBytes(purchaseData));
        if (!CryptographicOperations.FixedTimeEquals(given, expected)) return false;
        try
        {
            using var data = JsonText.Parse(purchaseData);
            var root = data.RootElement;
            return root.ValueKind == JsonValueKind.Object &&
                   root.TryGetProperty("orderId", out var o) && o.ValueKind == JsonValueKind.String && o.GetString() == orderId &&
                   root.TryGetProperty("productId", out var p) && p.ValueKind == JsonValueKind.String && p.GetString() == productId;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
