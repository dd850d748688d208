/*
 * Lays out a grid of labels, one column per language and one row per sample text, under this
 * object's transform. Start loads the text tables, subscribes to widget taps and calls Build; a
 * tap on "NextPage" moves Page on and builds again. Build turns Page into language indices,
 * fetches each text through Lookup and hands it to AddLabel, which records the new object in
 * _cells so that the next Build can destroy it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;

namespace Game.Dev;

/// <summary>
/// A development page that shows a dozen texts of the three text tables in four languages at a time; "NextPage"
/// turns to the next four. Used to check by eye that every language of the tables renders.
/// </summary>
public sealed class TextTablesCheck : Behaviour, IUIEventListener
{
    private const int LanguagesPerPage = 4;
    private static readonly string[] Locales = LanguageColumns.Locales;

    // (table, id): yes/no, spot and screen names, banners, the common failure messages and a guide line.
    private static readonly (char Table, ushort Id)[] Samples =
    [
        ('U', 44), ('U', 45), ('U', 1), ('U', 2), ('U', 11), ('U', 32), ('U', 81),
        ('M', 3), ('M', 9), ('M', 41), ('M', 56), ('T', 2),
    ];

    private readonly List<GameObject> _cells = new();

    /// <summary>
    /// Setting this does not redraw by itself; the value takes effect at the next Build. Page 2
    /// shows languages 8 to 11.
    /// </summary>
    public int Page { get; set; }

    protected override void Start()
    {
        // The tables must be loaded before Build, because Lookup reads their managers.
        GlobalData.OnLoadUITemplateMgr();
        GlobalData.OnLoadMessageTemplateMgr();
        GlobalData.OnLoadTutorialTextTemplateMgr();
        UIRoot.Find(Transform)?.AddListener(this);
        Build();
    }

    public void OnWidgetPressed(GameObject widget) { }

    public void OnWidgetReleased(GameObject widget) { }

    public void OnWidgetTapped(GameObject widget)
    {
        if (widget.Name != "NextPage") return;
        // The integer division counts full pages only, so Build never indexes past the end of
        // Locales.
        Page = (Page + 1) % (Locales.Length / LanguagesPerPage);
        Build();
    }

    private void Build()
    {
        foreach (var cell in _cells) Destroy(cell);
        _cells.Clear();
        const float columnWidth = 300f, rowHeight = 52f, top = 300f;
        for (var column = 0; column < LanguagesPerPage; column++)
        {
            var language = (ushort)(Page * LanguagesPerPage + column);
            // Gives x = -450, -150, 150 and 450, so the columns sit evenly around the parent's
            // centre.
            var x = -450f + column * columnWidth;
            AddLabel($"Heading_{Locales[language]}", Locales[language], x, top + 40f, columnWidth, 28, language, "#FFD75E");
            for (var row = 0; row < Samples.Length; row++)
            {
                var (table, id) = Samples[row];
                AddLabel($"Text_{table}{id}_{Locales[language]}", Lookup(table, id, language), x, top - row * rowHeight,
                    columnWidth - 12f, 20, language, "#FFFFFF");
            }
        }
    }

    /// <summary>
    /// The 'U' and 'M' managers take the language themselves; a tutorial record holds its languages
    /// together, so Pick selects one, and an absent record shows the Missing text.
    /// </summary>
    private static string Lookup(char table, ushort id, ushort language) => table switch
    {
        'U' => GlobalData.g_UITemplateMgr.GetTemplate(id, language),
        'M' => GlobalData.g_MessageTemplateMgr.GetTemplate(id, language),
        _ => GlobalData.g_TutorialTextTemplateMgr.GetTemplate(id) is { } line
            ? Core.Tables.LanguageColumns.Pick(line.m_szDesc, language)
            : Core.Tables.UITemplateMgr.Missing,
    };

    private void AddLabel(string name, string text, float x, float y, float width, int size, ushort language, string color)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        var label = go.AddComponent<UILabel>();
        label.Width = width;
        label.Height = 48f;
        label.FontSize = size;
        label.Text = text;
        label.Locale = Locales[language];
        label.Overflow = TextOverflow.ShrinkContent;
        label.Depth = 5;
        label.Color = Color.TryParseHex(color, out var c) ? c : Color.White;
        _cells.Add(go);
    }
}
