using System.Collections;
using Engine.Assets.Bundles;
using Engine.Diagnostics;

namespace Game.Framework;

/// <summary>
/// The bundles downloaded by address and version, kept by the pair (address and version stay apart in the key, so
/// "…/a1" version 2 and "…/a" version 12 are two bundles). A download that fails stores nothing and is reported.
/// </summary>
public static class AssetBundleMgr
{
    public sealed class AssetBundleRef
    {
        public AssetBundle? m_pBundle;
        public int m_nVersion;
        public string m_szUrl = "";
    }

    public static readonly Dictionary<(string Url, int Version), AssetBundleRef> m_map = new();

    public static AssetBundle? GetAssetBundle(string szUrl, int nVersion) =>
        m_map.TryGetValue((szUrl, nVersion), out var stored) ? stored.m_pBundle : null;

    /// <summary>
    /// A routine for the caller to run (<c>StartCoroutine</c>): waits for the cached download and stores the bundle.
    /// <paramref name="onDone"/> hears none on success, or the failure message.
    /// </summary>
    public static IEnumerator DownLoadAssetBundle(string szUrl, int nVersion, Action<string?>? onDone = null)
    {
        if (m_map.ContainsKey((szUrl, nVersion)))
        {
            yield return null;
            onDone?.Invoke(null);
            yield break;
        }
        var cache = AssetBundleCache.Current;
        while (!cache.IsReady) yield return null;
        using var download = cache.LoadFromCacheOrDownload(szUrl, nVersion);
        yield return download;
        if (download.Error is { } error || download.Bundle is null)
        {
            var message = "WWW downalod:" + (download.Error ?? "no bundle");
            Log.Error(message);
            onDone?.Invoke(message);
            yield break;
        }
        m_map[(szUrl, nVersion)] = new AssetBundleRef { m_nVersion = nVersion, m_szUrl = szUrl, m_pBundle = download.Bundle };
        onDone?.Invoke(null);
    }

    public static void UnLoad(string szUrl, int nVersion, bool flagAllObjects)
    {
        if (!m_map.Remove((szUrl, nVersion), out var stored)) return;
        stored.m_pBundle?.Unload(flagAllObjects);
        stored.m_pBundle = null;
    }

    internal static void ResetForTests() => m_map.Clear();
}
