using Engine.Core;
using Engine.Dev;
using Game.Core;
using Game.Platform;

namespace Game.Dev;

/// <summary>
/// Development check of the cross-promotion screen: serves the sample list of the repository
/// ("Resources/Dev/MoreGames") through a loopback server, reports two games installed, sends the list's seven
/// fields as the native side would, and opens the screen through the more-games button's step once the list is
/// ready.
/// </summary>
public sealed class MoreGamesCheck : Behaviour
{
    public static DevHttpServer? Server { get; private set; }

    public string Country { get; set; } = "kr";
    public int Layout { get; set; }
    public string[] Installed { get; set; } = ["com.moravel.reef", "com.moravel.lighthouse"];
    public string BackScene { get; set; } = "GameMenu";

    protected override void Start()
    {
        // The player's profile (which keeps the back scene) exists before the first move, as in the game.
        _ = SingleTon.MyChar;
        Server ??= new DevHttpServer(Path.Combine(AppContext.BaseDirectory, "Resources", "Dev", "MoreGames"));
        var manager = MoreManager.Instance;
        foreach (var package in Installed) manager.setPackagename(package);
        MoreManager.NativeMoreSet(string.Join('|', "AOS_PACKAGE", "png", Country, "com.moravel.fishing",
            Server.Prefix + "list.json", Layout, 0));
    }

    private bool _opened;

    protected override void Update()
    {
        if (_opened || !MoreManager.Instance.m_bDownloadDone) return;
        _opened = true;
        MoreGamesLink.CallHome(BackScene);
    }
}
