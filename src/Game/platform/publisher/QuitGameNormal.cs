/*
 * Shows and hides the quit page that PublisherOverlay.Bind stores in quitgameObj, ends the
 * application, and passes the store buttons on to PellamSdk; without a page or a live PellamSdk
 * those calls do nothing.
 */
using Engine.Core;
using Engine.Platform;

namespace Game.Platform.Publisher;

/// <summary>The publisher overlay's quit dialog: shown by the back key, with rate, more-games and quit buttons.</summary>
public sealed class QuitGameNormal : Behaviour
{
    public static QuitGameNormal? Instance { get; private set; }

    public GameObject? quitgameObj;

    protected override void Awake() => Instance = this;

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only while it is this object's, so destroying an older copy keeps a
        // newer one reachable.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void ShowUI() => quitgameObj?.SetActive(true);

    public void UnShowUI() => quitgameObj?.SetActive(false);

    public void RateApp() => PellamSdk.Instance?.RateApp();

    public void MoreGame() => PellamSdk.Instance?.OpenMoreGame();

    public void QuitGame() => Application.Quit();

    internal static void ResetForTests() => Instance = null;
}
