using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;

namespace Game.Framework;

/// <summary>
/// One on/off switch of the settings panel: its group and the seven widgets named after its prefix ("Sound":
/// "SoundOnBtn" and "SoundOffBtn" with their tap areas, "_Bg" backgrounds and "_Label" labels, and
/// "Sound_Title_Label"). The button of the current choice is drawn white and takes no taps; the other one is
/// grey and tappable. Every widget is optional.
/// </summary>
public sealed class SettingSwitch
{
    /// <summary>The tint of the button that is not the current choice.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public GameObject? Group { get; private init; }
    public UITapArea? OnBtn_BoxCollider { get; private init; }
    public UITapArea? OffBtn_BoxCollider { get; private init; }
    public UIWidget? OnBtn_Bg { get; private init; }
    public UIWidget? OffBtn_Bg { get; private init; }
    public UILabel? Title_Label { get; private init; }
    public UILabel? OnBtn_Label { get; private init; }
    public UILabel? OffBtn_Label { get; private init; }

    /// <summary>Whether the scene has the switch's group.</summary>
    public bool Exists => Group != null;

    /// <summary>The switch of group <paramref name="groupName"/> whose widgets begin with <paramref name="prefix"/>.</summary>
    public static SettingSwitch Wire(UIBase screen, string groupName, string prefix) => new()
    {
        Group = screen.GetUIGameObject(groupName),
        OnBtn_BoxCollider = screen.GetUIGameObject(prefix + "OnBtn")?.GetComponent<UITapArea>(),
        OffBtn_BoxCollider = screen.GetUIGameObject(prefix + "OffBtn")?.GetComponent<UITapArea>(),
        OnBtn_Bg = screen.GetUIGameObject(prefix + "OnBtn_Bg")?.GetComponent<UIWidget>(),
        OffBtn_Bg = screen.GetUIGameObject(prefix + "OffBtn_Bg")?.GetComponent<UIWidget>(),
        Title_Label = screen.GetUIGameObject(prefix + "_Title_Label")?.GetComponent<UILabel>(),
        OnBtn_Label = screen.GetUIGameObject(prefix + "OnBtn_Label")?.GetComponent<UILabel>(),
        OffBtn_Label = screen.GetUIGameObject(prefix + "OffBtn_Label")?.GetComponent<UILabel>(),
    };

    /// <summary>Draws the choice: the on button white and untappable when <paramref name="onChosen"/>, else the off button.</summary>
    public void Show(bool onChosen)
    {
        Draw(OnBtn_BoxCollider, OnBtn_Bg, OnBtn_Label, onChosen);
        Draw(OffBtn_BoxCollider, OffBtn_Bg, OffBtn_Label, !onChosen);
    }

    private static void Draw(UITapArea? area, UIWidget? background, UILabel? label, bool chosen)
    {
        var tint = chosen ? Color.White : Grey;
        if (area != null) area.Enabled = !chosen;
        if (background != null) background.Color = tint.WithAlpha(background.Color.A);
        if (label != null) label.Color = tint.WithAlpha(label.Color.A);
    }
}
