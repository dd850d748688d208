using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// The parts of the one-button message popup ("Prefabs/Panel_GlobalPopup") by their place in it: the general pane
/// (first child) with its texts (message, then the line under it), its money and experience lines; the capsule
/// pane (second child) with its message (its second child), capsule picture and name. Screens that show the
/// popup fill it through these, so every screen reads it the same way.
/// </summary>
public static class GlobalMessagePopup
{
    public const string TemplatePath = "Prefabs/Panel_GlobalPopup";

    public static readonly Engine.Mathematics.Color MessageColor = new(0.29f, 0.21f, 0.13f);

    /// <summary>A copy of the template, named as it; none when the template is missing.</summary>
    public static GameObject? Create(string templatePath)
    {
        if (Resources.TryLoad<GameObject>(templatePath) is not { } template) return null;
        var popup = EngineObject.Instantiate(template);
        popup.Name = template.Name;
        return popup;
    }

    /// <summary>Under the first child of the screen's interface camera (or the camera, or the widget root), at scale 1.</summary>
    public static void Place(UIBase screen, GameObject popup, Vector3 localPosition)
    {
        var camera = screen.m_pUICamera;
        var parent = camera != null && camera.Transform.ChildCount > 0
            ? camera.Transform.GetChild(0)
            : camera?.Transform ?? screen.m_pUIGameObject?.Transform;
        popup.Transform.SetParent(parent);
        popup.Transform.LocalPosition = localPosition;
        popup.Transform.LocalScale = Vector3.One;
    }

    public static GameObject? GeneralPane(GameObject popup) => Child(popup.Transform, 0)?.GameObject;

    private static Transform? Texts(GameObject popup) => Child(Child(popup.Transform, 0), 0);

    public static UILabel? GeneralLabel(GameObject popup) => Label(Child(Texts(popup), 0));

    /// <summary>The line under the message ("Tap to continue").</summary>
    public static UILabel? CaptionLabel(GameObject popup) => Label(Child(Texts(popup), 1));

    public static UILabel? ButtonLabel(GameObject popup) =>
        Label(popup.Transform.FindInSubtree("Label_Button", includeInactive: true));

    public static GameObject? CapsulePane(GameObject popup) => Child(popup.Transform, 1)?.GameObject;

    public static UILabel? CapsuleLabel(GameObject popup) => Label(Child(Child(popup.Transform, 1), 1));

    /// <summary>The amount with its picture: fish food, duel coins, hooks (drawn narrower) or coins.</summary>
    public static void ShowMoneyLine(GameObject popup, int amount, bool isFood, bool isMCoin, bool isNeedle)
    {
        if (GeneralPane(popup)?.Transform.Find("Sprite_Money") is not { } money) return;
        money.GameObject.SetActive(true);
        if (Label(Child(money, 0)) is { } label) label.Text = amount.ToString("#,0", CultureInfo.InvariantCulture);
        if (money.GameObject.GetComponent<UISprite>() is not { } sprite) return;
        sprite.SpriteName = isFood ? "IC_feed" : isMCoin ? "IC_bcoin" : isNeedle ? "IC_hook" : "IC_coin";
        if (!isNeedle) return;
        sprite.Width = 31;
        sprite.Height = 47;
    }

    public static void HideMoneyLine(GameObject popup) =>
        GeneralPane(popup)?.Transform.Find("Sprite_Money")?.GameObject.SetActive(false);

    /// <summary>The experience line beside the amount (the quest popup's level reward).</summary>
    public static void ShowExperience(GameObject popup, int amount)
    {
        if (GeneralPane(popup)?.Transform.Find("Sprite_Exp") is not { } exp) return;
        exp.GameObject.SetActive(true);
        if (Label(Child(exp, 0)) is { } label) label.Text = amount.ToString("#,0", CultureInfo.InvariantCulture);
    }

    public static void HideExperience(GameObject popup) =>
        GeneralPane(popup)?.Transform.Find("Sprite_Exp")?.GameObject.SetActive(false);

    /// <summary>
    /// Shows or hides the capsule pane; shown, it holds the treasure's picture, or the capsule's picture, "X" and the
    /// count, and its name (coin, striking-time or experience capsule).
    /// </summary>
    public static void ShowCapsulePane(GameObject popup, bool shown, int amount, bool isCoinCapsule, bool isStrikingCapsule,
        bool isTreasure = false)
    {
        if (CapsulePane(popup) is not { } pane) return;
        pane.SetActive(shown);
        if (!shown) return;
        pane.Transform.Find("Treasure_item_icon")?.GameObject.SetActive(isTreasure);
        if (pane.Transform.Find("Reward_item_icon") is not { } icon) return;
        icon.GameObject.SetActive(!isTreasure);
        pane.Transform.Find("Reward_item_name_Label")?.GameObject.SetActive(!isTreasure);
        if (isTreasure) return;
        if (Label(Child(icon, 0)) is { } count) count.Text = "X" + amount.ToString(CultureInfo.InvariantCulture);
        var (sprite, textId) = isCoinCapsule ? ("IM_capsule_coin", (ushort)100)
            : isStrikingCapsule ? ("IM_capsule_stk", (ushort)98) : ("IM_capsule_xp", (ushort)99);
        if (icon.GameObject.GetComponent<UISprite>() is { } picture) picture.SpriteName = sprite;
        SharedText.SetUi(Label(pane.Transform.Find("Reward_item_name_Label")), SingleTon.MyChar, textId);
    }

    private static Transform? Child(Transform? parent, int index) =>
        parent != null && parent.ChildCount > index ? parent.GetChild(index) : null;

    private static UILabel? Label(Transform? t) => t?.GameObject.GetComponent<UILabel>();
}
