using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>
/// The one-button message popup of the books ("Prefabs/Panel_GlobalPopup"), built under the first child of the
/// interface camera: the message, a caption under it, and optionally the coins and the experience of a reward.
/// </summary>
public static class BookMessagePopup
{
    public const string TemplatePath = "Prefabs/Panel_GlobalPopup";
    public const int PanelDepth = 1000;
    public const ushort TapToContinueText = 172;
    public const ushort CoinSound = 34;

    public static readonly Vector3 MoneyPlace = new(-150f, 8f, 0f);
    public static readonly Vector3 ExpPlace = new(60f, 8f, 0f);

    /// <summary>Builds the popup at <paramref name="depth"/> in front of the interface; none when the template is missing.</summary>
    public static GameObject? Open(UIBase screen, string message, string caption, float depth)
    {
        if (Resources.TryLoad<GameObject>(TemplatePath) is not { } template)
        {
            Log.Error($"book: no popup template '{TemplatePath}'; message not shown: {message}");
            return null;
        }
        var popup = EngineObject.Instantiate(template);
        popup.Name = template.Name;
        var camera = screen.m_pUICamera?.Transform;
        var parent = camera is { ChildCount: > 0 } ? camera.GetChild(0) : camera ?? screen.m_pUIGameObject?.Transform;
        popup.Transform.SetParent(parent, false);
        popup.Transform.LocalPosition = new Vector3(0f, 0f, depth);
        popup.Transform.LocalScale = Vector3.One;
        if (popup.Transform.ChildCount > 1) popup.Transform.GetChild(1).GameObject.SetActive(false);
        popup.GetOrAddComponent<UIPanel>().Depth = PanelDepth;

        var p = screen.m_pMyChar;
        var texts = popup.Transform.Find("general pop-up/Texts");
        if (texts is { ChildCount: > 0 }) SharedText.Set(texts.GetChild(0).GameObject.GetComponent<UILabel>(), p, message);
        if (texts is { ChildCount: > 1 }) SharedText.Set(texts.GetChild(1).GameObject.GetComponent<UILabel>(), p, caption);
        SharedText.SetUi(popup.Transform.FindInSubtree("Label_Button", includeInactive: true)?.GameObject.GetComponent<UILabel>(),
            p, 44);
        ShowAmount(popup, null, false, 0);
        return popup;
    }

    /// <summary>Shows or hides the coin and experience lines of a reward, both with the same amount.</summary>
    public static void ShowAmount(GameObject popup, UIBase? screen, bool show, uint amount)
    {
        foreach (var (path, place) in new[] { ("general pop-up/Sprite_Money", MoneyPlace), ("general pop-up/Sprite_Exp", ExpPlace) })
        {
            if (popup.Transform.Find(path) is not { } line) continue;
            line.GameObject.SetActive(show);
            if (!show) continue;
            line.LocalPosition = place;
            if (line.ChildCount > 0 && line.GetChild(0).GameObject.GetComponent<UILabel>() is { } label)
                label.Text = TopBarText.Money(amount);
        }
        if (show && screen != null) GlobalData.OnFXSoundPlay(CoinSound, screen.GameObject, 1f);
    }

    /// <summary>The popup's message text (for checks).</summary>
    public static string MessageOf(GameObject popup) =>
        popup.Transform.Find("general pop-up/Texts")?.GetChild(0).GameObject.GetComponent<UILabel>()?.Text ?? "";

    public static string AmountOf(GameObject popup, string line) =>
        popup.Transform.Find("general pop-up/" + line)?.GetChild(0).GameObject.GetComponent<UILabel>()?.Text ?? "";
}
