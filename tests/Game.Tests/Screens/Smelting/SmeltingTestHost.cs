using Engine.Audio;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Screens.Economy.Smelting;
using Game.Tests.Framework;

namespace Game.Tests.Screens.Smelting;

/// <summary>
/// The shipped smelting scene, entered as a player enters it: from a recording "Fishing" screen whose profile is
/// set (and saved, as the game saves it) before the move. The screen's draws are scripted.
/// </summary>
public sealed class SmeltingTestHost : IDisposable
{
    public const string From = "Fishing";

    private SmeltingTestHost()
    {
        Fw = new FrameworkTestHost();
        Fw.RegisterScene(From);
        Fw.Start(From);
        Fw.Host.Step();
    }

    public FrameworkTestHost Fw { get; }

    public MyObject Profile => Fw.Profile;

    public SmeltingUI Screen => (SmeltingUI)GlobalData.GetUIBase!;

    public ScriptedDraws Draws { get; } = new();

    public string Scene => Fw.Host.ActiveSceneName;

    /// <summary>Sets the profile up, saves what the game stores, and moves to the workshop.</summary>
    public static SmeltingTestHost Enter(Action<MyObject>? setup = null)
    {
        var host = new SmeltingTestHost();
        var p = host.Profile;
        p.m_szSceneName = From;
        setup?.Invoke(p);
        p.SaveMoney();
        p.SaveItem();
        p.SaveRodAbility();
        p.SaveRodAbilityValue();
        p.SaveRodLock();
        p.SaveRealAbility();
        p.SaveRealAbilityValue();
        p.SaveRealLock();
        p.SaveLanguage();
        GlobalData.OnNextScene("Smelting", false, From);
        host.Fw.Host.Step(2);
        host.Screen.Draws = host.Draws;
        return host;
    }

    public void Tap(string name) => Fw.Host.Tap(name);

    public void Back() => Fw.Host.Back();

    public void Step(int frames = 1) => Fw.Host.Step(frames);

    /// <summary>Opens a kind's option popup, then confirms a smelting.</summary>
    public void Smelt(int kind)
    {
        if (!Shows(SmeltingWidgets.OptionPopup)) Tap(SmeltingWidgets.PanelSmelt(kind));
        Tap(SmeltingWidgets.SmeltButton);
        Tap(SmeltingWidgets.SelectOk);
    }

    /// <summary>Opens the lock popup of a slot of the open kind and confirms it.</summary>
    public void ToggleLock(int slot)
    {
        Tap(SmeltingWidgets.OptionLock(slot));
        Tap(SmeltingWidgets.LockOk);
    }

    /// <summary>Whether an object of that name shows (hidden ones included in the search).</summary>
    public bool Shows(string name) => Object(name) is { ActiveInHierarchy: true };

    public GameObject? Object(string name) =>
        GameObject.Find("UI Root")?.Transform.FindInSubtree(name, includeInactive: true)?.GameObject;

    public string Text(string name) => Object(name)?.GetComponent<UILabel>()?.Text ?? "<no label " + name + ">";

    public string Sprite(string name) => Object(name)?.GetComponent<UISprite>()?.SpriteName ?? "<no sprite " + name + ">";

    public string TopBarCoins => GameObject.Find("UI Root")!.Transform.Find("Camera/Anchor/LCLP/coin/Label")!
        .GameObject.GetComponent<UILabel>()!.Text;

    /// <summary>Effect sounds playing now, by clip name.</summary>
    public int Playing(string clip) =>
        AudioSystem.For(Engine.Hosting.EngineRuntime.Current).Playing.Count(s => s.GameObject.Name == "Audio: " + clip);

    public static string Ui(ushort id) => GlobalData.g_UITemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    public static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    public void Dispose() => Fw.Dispose();
}
