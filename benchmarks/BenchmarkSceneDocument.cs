/*
 * Times how long DocumentBuilder takes to turn one parsed document into a scene of 500 objects.
 * Setup composes the JSON text in Json, parses it once and keeps the document in a field, so
 * neither step is part of the measurement. It then calls Build, the benchmark itself, and counts
 * the objects to prove that the scene has the intended size. Each timed call builds another new
 * Scene from that same document.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;

namespace Benchmarks;

/// <summary>
/// Building a 500-object interface scene from its (already parsed) document: panels of sprites, labels and buttons
/// with anchors, colours, enums and references, as the screens' layouts have them.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkSceneDocument
{
    /// <summary>
    /// Tied to the count checked in Setup: each panel adds ten objects, so 50 panels would give 510
    /// and Setup would throw.
    /// </summary>
    public const int Panels = 49;

    private HeadlessHost _host = null!;
    /// <summary>
    /// Parsed once and read by every Build call.
    /// </summary>
    private SceneDocument _document = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions());
        // The host is started before the first Build, so scenes are built with a running engine
        // behind them.
        _host.Start("EngineCheck");
        _document = SceneDocument.Parse("Scenes/Bench", Json());
        var scene = Build();
        // Walks down from each root and counts the root too. Inactive objects have to be included,
        // as every panel holds one inactive Badge and the total would otherwise fall 49 short.
        var count = scene.RootObjects.Sum(r => r.Transform.EnumerateSubtree().Count());
        // Stops the run if the layout and the expected size drift apart, since timings for another
        // number of objects could not be compared.
        if (count != 500) throw new InvalidOperationException($"the bench scene has {count} objects, not 500");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// Returns the scene so that BenchmarkDotNet consumes the result and the work cannot be
    /// optimised away. Setup uses the same method, so what is counted is what is timed.
    /// </summary>
    [Benchmark]
    public Scene Build()
    {
        var scene = new Scene("Bench");
        DocumentBuilder.BuildScene(_document, scene);
        return scene;
    }

    // UI Root > Camera > Anchor > 49 panels of ten objects, a footer and a top bar of six: 500 objects.
    private static string Json()
    {
        var panels = new StringBuilder();
        for (var p = 0; p < Panels; p++)
        {
            // The comma goes before each panel except the first; the one between the last panel
            // and the Footer is in the outer text below.
            if (p > 0) panels.Append(',');
            // With two dollar signs, single braces are plain JSON and only double braces insert a
            // value. Panel 3 gets position [30, -60, 0] and a button named Btn_Ok_3. That button's
            // TweenTarget is a full path from the root, so renaming UI Root, Camera or Anchor in
            // the outer text, or moving the panels, means changing the path as well. The ten
            // objects are the panel, its eight children and the button's Caption.
            panels.Append($$"""
                { "name": "Panel_{{p}}", "position": [{{p * 10}}, {{-p * 20}}, 0], "components": [
                    { "type": "UISprite", "SpriteName": "Panel", "Width": 600, "Height": 120, "Type": "Sliced",
                      "Depth": 1, "Color": "#F4E6C8",
                      "LeftAnchor": { "Relative": 0, "Absolute": 10 }, "RightAnchor": { "Relative": 1, "Absolute": -10 } } ],
                  "children": [
                    { "name": "Title", "position": [0, 40, 0], "components": [
                        { "type": "UILabel", "Text": "Panel {{p}}", "FontSize": 26, "Width": 560, "Height": 40,
                          "Pivot": "Center", "Color": "#5A3D1E", "Font": "Fonts/NotoSansBold", "Depth": 5,
                          "Overflow": "ShrinkContent" } ] },
                    { "name": "Icon", "position": [-250, 0, 0], "components": [
                        { "type": "UISprite", "SpriteName": "White", "Width": 64, "Height": 64, "Depth": 3 } ] },
                    { "name": "Value", "position": [100, 0, 0], "components": [
                        { "type": "UILabel", "Text": "0", "FontSize": 22, "Width": 200, "Height": 30,
                          "Pivot": "Right", "Color": "#2B2118", "Depth": 5 } ] },
                    { "name": "Bar", "position": [0, -20, 0], "components": [
                        { "type": "UISprite", "SpriteName": "White", "Width": 400, "Height": 12, "Type": "Filled",
                          "FillAmount": 0.5, "Depth": 4, "Color": [0.2, 0.6, 0.3, 1] } ] },
                    { "name": "Btn_Ok_{{p}}", "position": [220, -30, 0], "components": [
                        { "type": "UISprite", "SpriteName": "Button", "Width": 120, "Height": 48, "Type": "Sliced",
                          "Depth": 6 },
                        { "type": "UIButton", "TweenTarget": { "ref": "UI Root/Camera/Anchor/Panel_{{p}}/Btn_Ok_{{p}}" },
                          "Duration": 0.2 } ],
                      "children": [
                        { "name": "Caption", "components": [
                            { "type": "UILabel", "Text": "OK", "FontSize": 20, "Width": 110, "Height": 40,
                              "Depth": 7 } ] } ] },
                    { "name": "Badge", "position": [280, 40, 0], "active": false, "components": [
                        { "type": "UISprite", "SpriteName": "White", "Width": 24, "Height": 24, "Depth": 8,
                          "Color": "#E04030" } ] },
                    { "name": "Line", "position": [0, -58, 0], "components": [
                        { "type": "UISprite", "SpriteName": "White", "Width": 580, "Height": 2, "Depth": 2 } ] },
                    { "name": "Hint", "position": [0, -40, 0], "components": [
                        { "type": "UILabel", "Text": "Tap to open", "FontSize": 16, "Width": 300, "Height": 24,
                          "Depth": 5, "Alignment": "Left" } ] }
                  ] }
                """);
        }
        // Five slots at x = 0, 100, 200, 300 and 400; with their parent TopBar they make the six
        // objects of the top bar.
        var topBar = string.Join(",", Enumerable.Range(0, 5).Select(i =>
            $$"""{ "name": "Slot_{{i}}", "position": [{{i * 100}}, 0, 0], "components": [ { "type": "UISprite", "SpriteName": "White" } ] }"""));
        // Adds up to 500: UI Root, Camera and Anchor (3), the panels (49 x 10 = 490), the Footer
        // (1) and the TopBar with its slots (6).
        return $$"""
            { "objects": [
              { "name": "UI Root", "layer": "UI", "components": [ { "type": "UIRoot" } ], "children": [
                { "name": "Camera", "layer": "UI", "components": [ { "type": "UICamera" } ], "children": [
                  { "name": "Anchor", "children": [ {{panels}},
                    { "name": "Footer", "components": [ { "type": "UILabel", "Text": "end", "Depth": 1 } ] },
                    { "name": "TopBar", "children": [ {{topBar}} ] } ] } ] } ] }
            ] }
            """;
    }
}
