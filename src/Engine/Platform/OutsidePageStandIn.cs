using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Answers <see cref="Application.OpenURL"/> inside the window: a page over everything (kept across scene loads)
/// names the address, with "Open in browser" for when the real page is wanted and "Close". Every address asked
/// for is kept in <see cref="Opened"/>.
/// </summary>
public sealed class OutsidePageStandIn : IUrlOpener
{
    public const string TemplatePath = "Prefabs/OutsidePage";

    private OutsidePage? _page;

    /// <summary>What "Open in browser" hands the address to.</summary>
    public IUrlOpener Browser { get; set; } = SystemBrowser.Instance;

    public List<Uri> Opened { get; } = new();

    /// <summary>The page, while one has been shown and not destroyed.</summary>
    public OutsidePage? Page => _page is { IsAlive: true } ? _page : null;

    public void Open(Uri address)
    {
        Opened.Add(address);
        Log.Info($"outside page asked for: {address}");
        var page = Page ?? CreatePage();
        if (page is null) return;
        page.Show(address, Browser);
    }

    private OutsidePage? CreatePage()
    {
        var template = Resources.TryLoad<GameObject>(TemplatePath);
        if (template is null)
        {
            Log.Error($"the outside page template {TemplatePath} is missing; the address is only logged");
            return null;
        }
        var go = EngineObject.Instantiate(template);
        go.Name = "OutsidePage";
        GameObject.DontDestroyOnLoad(go);
        _page = go.GetComponent<OutsidePage>();
        if (_page is null) Log.Error($"{TemplatePath} has no OutsidePage component");
        return _page;
    }
}
