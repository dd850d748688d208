using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Screens.Economy.Shop;
using Game.Tests.Framework;

namespace Game.Tests.Screens.Shop;

/// <summary>
/// The shipped shop scene, entered as a player enters it: from a recording "Lobby" screen whose profile is set
/// (and saved, as the game saves it) before the move, with "Lobby" as the back target.
/// </summary>
public sealed class ShopTestHost : IDisposable
{
    public const string From = "Lobby";

    private ShopTestHost(string? dataDirectory)
    {
        Fw = new FrameworkTestHost(dataDirectory: dataDirectory);
        Fw.RegisterScene(From);
        Fw.RegisterEmptyScenes("Fishing");
        Fw.Start(From);
        Fw.Host.Step();
    }

    public FrameworkTestHost Fw { get; }

    public MyObject Profile => Fw.Profile;

    public ShopUI Shop => (ShopUI)GlobalData.GetUIBase!;

    public string Scene => Fw.Host.ActiveSceneName;

    /// <summary>
    /// Sets the profile up (entry flags included), saves what the game stores, and moves to the shop; with a data
    /// folder the settings are written to a file there.
    /// </summary>
    public static ShopTestHost Enter(Action<MyObject>? setup = null, string? dataDirectory = null)
    {
        var host = new ShopTestHost(dataDirectory);
        var p = host.Profile;
        p.m_szSceneName = From;
        setup?.Invoke(p);
        p.SaveMoney();
        p.SaveItem();
        p.SaveLevel();
        p.SaveUnit();
        p.SaveFlagSmelting();
        p.SavePackagePopupCount();
        GlobalData.OnNextScene("Shop", false, From);
        host.Fw.Host.Step(2);
        return host;
    }

    public void Tap(string name) => Fw.Host.Tap(name);

    public void Back()
    {
        Fw.Host.Back();
        Fw.Host.Step();
    }

    public void Step(int frames = 1) => Fw.Host.Step(frames);

    public void StepSeconds(float seconds) => Fw.Host.StepSeconds(seconds);

    /// <summary>Whether an object of that name shows (hidden ones included in the search).</summary>
    public bool Shows(string name) => Object(name) is { ActiveInHierarchy: true };

    public GameObject? Object(string name)
    {
        var root = GameObject.Find("UI Root");
        return root?.Transform.FindInSubtree(name, includeInactive: true)?.GameObject;
    }

    public string Text(string name) => Object(name)?.GetComponent<UILabel>()?.Text ?? "<no label " + name + ">";

    public string Title => Text("Game Menu_tex");

    public ItemCell Cell(ushort id) =>
        GameObject.Find(id.ToString(System.Globalization.CultureInfo.InvariantCulture))?.GetComponent<ItemCell>()
        ?? throw new InvalidOperationException($"no cell of item {id} shows");

    public static string UIText(ushort id) => GlobalData.g_UITemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    public static string Ui(ushort id) => GlobalData.g_UITemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    /// <summary>The text of the shop's message popup while it shows.</summary>
    public static string? ShownMessage(ShopTestHost shop) =>
        shop.Shop.ActiveGlobalPopup() ? shop.Shop.m_pGlobalPopup!.Transform.FindInSubtree("Label_Message", true)!
            .GameObject.GetComponent<UILabel>()!.Text : null;

    public static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    public void Dispose() => Fw.Dispose();
}
