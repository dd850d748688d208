using System.Numerics;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Dev;
using Game.Tests.Framework;

namespace Game.Tests.Screens.Books;

/// <summary>
/// One of the shipped books, entered as a player enters it: from a recording "Lobby" screen (the fallback scene
/// of the hub screens) with the sample profile stored, then whatever the test changes, stored too.
/// </summary>
public sealed class BookTestHost : IDisposable
{
    public const string From = "Lobby";

    private BookTestHost()
    {
        Fw = new FrameworkTestHost();
        Fw.RegisterScene(From);
        Fw.RegisterEmptyScenes("Fishing", "Shop");
        Fw.Start(From);
        Fw.Host.Step();
    }

    public FrameworkTestHost Fw { get; }

    public MyObject Profile => Fw.Profile;

    public string Scene => Fw.Host.ActiveSceneName;

    /// <summary>Stores the sample profile and <paramref name="setup"/>'s changes (which store what they change) and opens the book.</summary>
    public static BookTestHost Enter(string scene, Action<MyObject>? setup = null)
    {
        var host = new BookTestHost();
        var p = host.Profile;
        Assert.True(BookSampleProfile.Store(p));
        setup?.Invoke(p);
        p.m_szBackSceneNoName = From;
        GlobalData.OnNextScene(scene, false, From);
        host.Fw.Host.Step(2);
        return host;
    }

    public T Screen<T>() where T : class => (T)(object)GlobalData.GetUIBase!;

    public void Tap(string name)
    {
        Fw.Host.Tap(name);
        Fw.Host.Step();
    }

    /// <summary>A touch on an empty corner of the screen.</summary>
    public void TouchAnywhere()
    {
        var corner = new Vector2(20f, 700f);
        Fw.Host.PointerDown(corner);
        Fw.Host.Step();
        Fw.Host.PointerUp(corner);
        Fw.Host.Step();
    }

    public void Back()
    {
        Fw.Host.Back();
        Fw.Host.Step(2);
    }

    public bool Shows(string name) => Object(name) is { ActiveInHierarchy: true };

    public GameObject? Object(string name) =>
        GameObject.Find(UIRootName)?.Transform.FindInSubtree(name, includeInactive: true)?.GameObject;

    public string Text(string name) => Object(name)?.GetComponent<UILabel>()?.Text ?? "<no label " + name + ">";

    /// <summary>A label inside a cell (cells are named by their id).</summary>
    public string CellText(string cell, string label) =>
        Object(cell)?.Transform.Find(label)?.GameObject.GetComponent<UILabel>()?.Text ?? $"<no label {cell}/{label}>";

    public static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    public static string UIText(ushort id) => GlobalData.g_UITemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    private const string UIRootName = "UI Root";

    public void Dispose() => Fw.Dispose();
}
