using Engine.Core;
using Engine.Input;

namespace Game.Platform.Publisher;

/// <summary>The back key raises the publisher's quit dialog; two store buttons.</summary>
public sealed class RateMoreGame : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnQuit();
    }

    public void OnQuit() => PellamSdk.Instance?.OnQuitGame();

    public void RateUs() => PellamSdk.Instance?.RateApp();

    public void OpenMoreGame() => PellamSdk.Instance?.OpenMoreGame();
}

/// <summary>The store buttons of the publisher's game page.</summary>
public sealed class FishMoreGame : Behaviour
{
    public void OpenMoreGame() => PellamSdk.Instance?.OpenMoreGame();

    public void RateApp() => PellamSdk.Instance?.RateApp();
}

/// <summary>The dimming mask behind the publisher's popups: shown exactly while one of them is.</summary>
public sealed class PanelMask : Behaviour
{
    public GameObject? popad, moreGame, quitGame, mask;

    protected override void Update()
    {
        var any = popad is { ActiveSelf: true } || moreGame is { ActiveSelf: true } || quitGame is { ActiveSelf: true };
        if (mask != null && mask.ActiveSelf != any) mask.SetActive(any);
    }
}
