using Engine.Core;
using Engine.Hosting;
using Engine.Skia;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with Skia text (its frames drawn as data), a scene made from a widget document, and
/// the widget events it saw.</summary>
internal sealed class UITestHost : IDisposable, IUIEventListener
{
    /// <param name="sceneJson">a whole scene document instead of widgets under a plain root</param>
    public UITestHost(string widgetsJson, int screenWidth = 1280, int screenHeight = 760, string? sceneJson = null)
    {
        Host = new HeadlessHost(new HostOptions { RethrowExceptions = true, ScreenWidth = screenWidth, ScreenHeight = screenHeight, Renders = true });
        Host.UseSkia();
        Host.AddSceneDocument("UITest", sceneJson ??
            "{ \"objects\": [ { \"name\": \"UI Root\", \"components\": [ { \"type\": \"UIRoot\" } ], \"children\": [" +
            widgetsJson + "] } ] }");
        Assert.True(Host.Start("UITest"));
        Host.Step();
        Root.AddListener(this);
    }

    public HeadlessHost Host { get; }

    public UIDrawList DrawList => UISystem.For(Host.Runtime).DrawList;

    public UIRoot Root => Host.Find("UI Root")!.GetComponent<UIRoot>()!;

    public List<string> Events { get; } = new();

    public List<string> Taps => Events.Where(e => e.StartsWith("tap ")).Select(e => e[4..]).ToList();

    public GameObject Find(string name) => Host.Find(name) ?? throw new InvalidOperationException($"no object {name}");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>()!;

    public void OnWidgetPressed(GameObject widget) => Events.Add("press " + widget.Name);
    public void OnWidgetReleased(GameObject widget) => Events.Add("release " + widget.Name);
    public void OnWidgetTapped(GameObject widget) => Events.Add("tap " + widget.Name);

    public void Dispose() => Host.Dispose();

    /// <summary>A sprite with a tap area, as document text.</summary>
    public static string Button(string name, float x, float y, float w, float h, int depth = 1, string extra = "", string children = "") =>
        $$"""
        { "name": "{{name}}", "position": [{{x}}, {{y}}, 0], "components": [
            { "type": "UISprite", "SpriteName": "Button_Blue", "Type": "Sliced", "Width": {{w}}, "Height": {{h}}, "Depth": {{depth}} },
            { "type": "UITapArea" } {{extra}} ], "children": [ {{children}} ] }
        """;
}
