using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Skia;
using Engine.UI.Widgets;

namespace Benchmarks;

/// <summary>
/// One headless frame in which ten labels change, as the fight changes its distance, tension and damage labels:
/// each gets new text (numbers with decimals, a unit and an outline on some), is laid out with the real text
/// engine and drawn again to pixels. The texts are made before the frame, as a screen's formatting is its own cost.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkLabels
{
    private const int LabelCount = 10;
    private const int Variants = 64;

    private HeadlessHost _host = null!;
    private readonly UILabel[] _labels = new UILabel[LabelCount];
    private readonly string[][] _texts = new string[LabelCount][];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Renders = true });
        _host.UseSkia();
        var widgets = string.Join(",", Enumerable.Range(0, LabelCount).Select(i => $$"""
            { "name": "Label{{i}}", "position": [0, {{300 - i * 60}}, 0], "components": [ { "type": "UILabel",
              "FontSize": {{24 + i % 3 * 6}}, "Width": 260, "Height": 50, "Overflow": "{{(i % 2 == 0 ? "ShrinkContent" : "ResizeFreely")}}",
              "Effect": "{{(i % 3 == 0 ? "Outline" : "None")}}", "Font": "Fonts/NotoSansBold", "Text": "0" } ] }
            """));
        _host.Runtime.Resources.Register("Scenes/LabelBench", Engine.Documents.SceneDocument.Parse("Scenes/LabelBench",
            "{ \"objects\": [ { \"name\": \"UI Root\", \"components\": [ { \"type\": \"UIRoot\" } ], \"children\": [" + widgets + "] } ] }"));
        if (!_host.Start("LabelBench")) throw new InvalidOperationException("the label scene did not load");
        for (var i = 0; i < LabelCount; i++)
        {
            _labels[i] = _host.Find($"Label{i}")!.GetComponent<UILabel>()!;
            _texts[i] = Enumerable.Range(0, Variants)
                .Select(v => (i * 37.5f + v * 1.25f).ToString("0.00", CultureInfo.InvariantCulture) + (i % 2 == 0 ? "m" : " kg"))
                .ToArray();
        }
        // Warm up: every glyph and size seen once.
        for (var f = 0; f < Variants * 2; f++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The same frame with no label changing, for comparison.</summary>
    [Benchmark(Baseline = true)]
    public void UnchangedFrame() => _host.Step();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        for (var i = 0; i < LabelCount; i++) _labels[i].Text = _texts[i][_frame % Variants];
        _host.Step();
    }
}
