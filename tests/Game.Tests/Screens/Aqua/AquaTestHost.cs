using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Screens.Economy.Aqua;
using Game.Tests.Framework;

namespace Game.Tests.Screens.Aqua;

/// <summary>
/// The shipped aquarium scene, entered as a player enters it: from a recording tank selection screen, with the
/// profile and the aquarium state set up (and saved, as the game saves them) before the move.
/// </summary>
public sealed class AquaTestHost : IDisposable
{
    public const string From = SceneNames.AquaSelect;

    private AquaTestHost(string? dataDirectory)
    {
        Fw = new FrameworkTestHost(dataDirectory: dataDirectory);
        Fw.RegisterScene(From);
        Fw.RegisterEmptyScenes(SceneNames.Shop);
        Fw.Start(From);
        Fw.Host.Step();
    }

    public FrameworkTestHost Fw { get; }

    public MyObject Profile => Fw.Profile;

    public AquaUI Screen => (AquaUI)GlobalData.GetUIBase!;

    public static AquaSlotTemplateMgr Tanks => GlobalData.g_AquaSlotTemplateMgr;

    public string Scene => Fw.Host.ActiveSceneName;

    public DateTime Now => GameClock.TimeServer.GetTimeServer();

    /// <summary>
    /// Sets up the profile and the tanks, saves them and opens tank <paramref name="tank"/>; with a data folder the
    /// settings are written to a file there.
    /// </summary>
    public static AquaTestHost Enter(Action<MyObject, AquaSlotTemplateMgr>? setup = null, int tank = 0, bool preview = false,
        string? dataDirectory = null)
    {
        var host = new AquaTestHost(dataDirectory);
        var p = host.Profile;
        p.m_szSceneName = From;
        setup?.Invoke(p, Tanks);
        p.SaveMoney();
        p.SaveLevel();
        Tanks.SetFullMark();
        Tanks.OnDataSave();
        Tanks.m_SelectAquaID = tank;
        Tanks.m_PreviewAqua = preview;
        GlobalData.OnNextScene(SceneNames.Aqua, false, From);
        host.Fw.Host.Step(2);
        return host;
    }

    /// <summary>A kept fish of tank <paramref name="tank"/> caught <paramref name="agoSeconds"/> before now.</summary>
    public static AquaSlotTemplate Fish(int tank, ushort id, long agoSeconds, int catchPrice = 100, bool grown = false)
    {
        var caught = FrameworkTestHost.StartTime.UtcDateTime.AddSeconds(-agoSeconds);
        return new AquaSlotTemplate
        {
            m_AquaID = tank, m_FishID = id, m_FishRarity = 2, m_FishLength = 40f, m_MapID = 1,
            m_CatchSellMoney = catchPrice, m_Date = "2027/03/10", m_CatchTime = MyObject.DateText(caught), m_MaxMark = grown,
        };
    }

    public static void Keep(AquaSlotTemplateMgr aqua, params AquaSlotTemplate[] fish)
    {
        foreach (var f in fish) aqua.AddTItem(f);
    }

    public void Tap(string name) => Fw.Host.Tap(name);

    public void Step(int frames = 1) => Fw.Host.Step(frames);

    public void StepSeconds(float seconds) => Fw.Host.StepSeconds(seconds);

    public void Back()
    {
        Fw.Host.Back();
        Fw.Host.Step();
    }

    public bool Shows(string name) => Object(name) is { ActiveInHierarchy: true };

    public GameObject? Object(string name) =>
        GameObject.Find(UIBase.UIRootName)?.Transform.FindInSubtree(name, includeInactive: true)?.GameObject;

    public string Text(string name) => Object(name)?.GetComponent<UILabel>()?.Text ?? "<no label " + name + ">";

    /// <summary>Taps the list row of slot <paramref name="index"/> (its cell is named after it).</summary>
    public void TapCell(int index) => Tap(index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Opens the list and selects the fish of slot <paramref name="index"/>.</summary>
    public void Select(int index)
    {
        if (!Screen.IsListOpen) Tap(AquaWidgets.OpenButton);
        StepSeconds(0.3f);
        TapCell(index);
        Step();
    }

    public static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    public void Dispose() => Fw.Dispose();
}
