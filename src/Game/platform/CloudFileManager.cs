using Engine.Core;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>A cloud-storage stub kept across scene loads; it stores nothing. Nothing in the game calls it.</summary>
public sealed class CloudFileManager : Behaviour
{
    private static CloudFileManager? _instance;
    private bool _initialized = true;

    public static CloudFileManager Instance
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = GameObject.FindObjectOfType<CloudFileManager>(includeInactive: true);
            if (_instance != null) return _instance;
            var go = new GameObject("CloudFileManager");
            GameObject.DontDestroyOnLoad(go);
            _instance = go.AddComponent<CloudFileManager>();
            return _instance;
        }
    }

    public bool IsInitialized => _initialized;

    public void Init() => _initialized = false;

    /// <summary>Reports success while signed in; the data goes nowhere.</summary>
    public void Save(string key, byte[] data, Action<bool>? onFinish)
    {
        var store = PlatformStandIns.Store;
        if (store.Authenticated)
        {
            Log.Info("CloudFile Saved : " + key + "@" + store.LocalUserId);
            onFinish?.Invoke(true);
            return;
        }
        Log.Info("CloudFile Save Failed : Not Login");
        store.Login();
        onFinish?.Invoke(false);
    }

    /// <summary>While signed in the answer never comes; otherwise it is the empty text at once.</summary>
    public void LoadAsync(string key, Action<string>? onFinish)
    {
        var store = PlatformStandIns.Store;
        if (store.Authenticated)
        {
            Log.Info("CloudFile Loaded : " + key + "@" + store.LocalUserId);
            return;
        }
        Log.Info("CloudFile Load Failed : Not Login");
        onFinish?.Invoke("");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
