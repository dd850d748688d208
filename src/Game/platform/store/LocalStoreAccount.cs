using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Platform;

/// <summary>
/// The store account of this computer: an id and a name made once and kept in "store-account.json" in the data
/// folder, never changing. Signing in succeeds after the configured delay with a toast; the "storeAccount"
/// stand-in entry can make it fail ("fail") or never answer ("never").
/// </summary>
public sealed class LocalStoreAccount : IStoreAccount
{
    public const string FileName = "store-account.json";
    public const string StandInName = "storeAccount";

    private (string Id, string Name)? _account;

    public bool IsSignedIn { get; private set; }

    /// <summary>
    /// Empty until a sign-in has succeeded, so reading it earlier neither opens nor creates the
    /// account file.
    /// </summary>
    public string Id => IsSignedIn ? Account.Id : "";

    public string Name => IsSignedIn ? Account.Name : "";

    public void Authenticate(Action<bool> answer)
    {
        var behaviour = ServiceSettings.Current.StandIn(StandInName);
        if (behaviour.OutcomeIs("never"))
        {
            Log.Info("store account: the sign-in is left unanswered (stand-in setting)");
            return;
        }
        ServiceDelivery.After(behaviour.DelaySeconds, () =>
        {
            var ok = !behaviour.OutcomeIs("fail");
            // Set before the callback runs, so the caller can already read Id and Name there; a
            // failed answer also ends an earlier sign-in.
            IsSignedIn = ok;
            if (ok) Toasts.Show($"Signed in as {Account.Name}");
            else Toasts.Show("Sign-in to the store failed");
            Log.Info(ok ? $"store account: signed in as {Account.Id}" : "store account: sign-in failed (stand-in setting)");
            answer(ok);
        });
    }

    private (string Id, string Name) Account => _account ??= ReadOrMake();

    private static (string Id, string Name) ReadOrMake()
    {
        var folder = Application.DataPath;
        // Without a data folder the path stays empty: nothing is read or stored, and the account
        // lasts as long as this object.
        var path = folder.Length == 0 ? "" : Path.Combine(folder, FileName);
        if (path.Length > 0 && File.Exists(path))
        {
            try
            {
                var node = JsonNode.Parse(File.ReadAllText(path));
                // A missing or empty id makes the file useless and leads to a new account, while a
                // missing name only falls back to "Angler". An id that is not a string throws
                // InvalidOperationException, which is caught below.
                if (node?["id"]?.GetValue<string>() is { Length: > 0 } id)
                    return (id, node["name"]?.GetValue<string>() is { Length: > 0 } name ? name : "Angler");
                Log.Error($"store account: {path} holds no id; a new account is made");
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"store account: {path} cannot be read ({e.Message}); a new account is made");
            }
        }
        // The id is "local-" and 12 hexadecimal digits; the number in the name runs from 1000 to
        // 9999, as the upper bound is exclusive.
        var made = ("local-" + Guid.NewGuid().ToString("N")[..12], "Angler " + Random.Shared.Next(1000, 10000));
        if (path.Length > 0) AtomicFile.WriteText(path, new JsonObject { ["id"] = made.Item1, ["name"] = made.Item2 }.ToJsonString());
        return made;
    }
}
