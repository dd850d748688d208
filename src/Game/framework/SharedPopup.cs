using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;

namespace Game.Framework;

/// <summary>
/// A popup made from a shared template and placed over a screen: hidden until shown, shown with a short scale-in,
/// closed by hiding. Its buttons report their taps by name to the screen's <c>OnUIEventResult</c>, like every
/// other widget under the widget root.
/// </summary>
public abstract class SharedPopup
{
    public const float OpenScale = 0.8f;
    public const float OpenSeconds = 0.15f;

    protected SharedPopup(GameObject root) => Root = root;

    public GameObject Root { get; }

    public bool IsShown => Root.ActiveSelf;

    /// <summary>
    /// A copy of <paramref name="templatePath"/>, hidden, under the screen's interface camera (the widget root when
    /// there is no camera); none, with a log line, when the template is missing or the scene has no widget root.
    /// </summary>
    protected static GameObject? Make(UIBase screen, string templatePath)
    {
        var parent = screen.m_pUICamera?.Transform ?? screen.m_pUIGameObject?.Transform;
        if (parent is null || Resources.TryLoad<GameObject>(templatePath) is not { } template)
        {
            Log.Warning($"popup '{templatePath}' cannot be made here: " +
                        (parent is null ? "the scene has no widget root" : "the template is missing"));
            return null;
        }
        var go = EngineObject.Instantiate(template, parent);
        go.Name = template.Name;
        go.Transform.LocalPosition = Vector3.Zero;
        go.SetActive(false);
        return go;
    }

    protected static T? Part<T>(GameObject root, string name) where T : Component
    {
        foreach (var t in root.Transform.EnumerateSubtree(includeInactive: true))
            if (t.GameObject.Name == name)
                return t.GameObject.GetComponent<T>();
        return null;
    }

    protected void Open()
    {
        Root.SetActive(true);
        var frame = Root.Transform.Find("Frame")?.GameObject ?? Root;
        frame.Transform.LocalScale = new Vector3(OpenScale, OpenScale, 1f);
        TweenScale.Begin(frame, OpenSeconds, Vector3.One);
    }

    public void Close() => Root.SetActive(false);
}

/// <summary>
/// The shared message popup ("Prefabs/Popup_Message"): a message, an optional amount with the reward's icon, and
/// the button "MessagePopup_OkBtn", which the screen answers by closing it.
/// </summary>
public sealed class MessagePopup : SharedPopup
{
    public const string TemplatePath = "Prefabs/Popup_Message";
    public const string OkButtonName = "MessagePopup_OkBtn";
    private const ushort TextOk = 44;

    private readonly UILabel? _message;
    private readonly GameObject? _reward;
    private readonly UISprite? _rewardIcon;
    private readonly UILabel? _rewardLabel;

    private MessagePopup(GameObject root) : base(root)
    {
        _message = Part<UILabel>(root, "MessagePopup_Label");
        _reward = Part<Transform>(root, "MessagePopup_Reward")?.GameObject;
        _rewardIcon = Part<UISprite>(root, "MessagePopup_RewardIcon");
        _rewardLabel = Part<UILabel>(root, "MessagePopup_RewardLabel");
    }

    /// <summary>The popup over <paramref name="screen"/>, hidden; none where it cannot be made.</summary>
    public static MessagePopup? Create(UIBase screen)
    {
        if (Make(screen, TemplatePath) is not { } root) return null;
        var popup = new MessagePopup(root);
        SharedText.SetUi(Part<UILabel>(root, OkButtonName + "_Label"), screen.m_pMyChar, TextOk);
        return popup;
    }

    /// <summary>The message shown now.</summary>
    public string Text => _message?.Text ?? "";

    /// <summary>
    /// Shows the message; with <paramref name="flagMoney"/> the amount beside the reward's icon, and a reward icon
    /// alone when one is named without an amount.
    /// </summary>
    public void Show(string szMessage) => Show(szMessage, false, 0, PopupReward.None);

    public void Show(string szMessage, bool flagMoney, int nAmount, PopupReward reward)
    {
        SharedText.Set(_message, Game.Core.SingleTon.MyChar, szMessage);
        var showReward = flagMoney || reward != PopupReward.None;
        _reward?.SetActive(showReward);
        if (_rewardIcon != null) _rewardIcon.SpriteName = PopupRewards.SpriteOf(reward);
        if (_rewardLabel != null) _rewardLabel.Text = flagMoney ? TopBarText.Money((uint)Math.Max(0, nAmount)) : "";
        if (_rewardIcon != null && _rewardLabel != null)
            _rewardIcon.Transform.LocalPosition = new Vector3(flagMoney ? -50f : 0f, 0f, 0f);
        Open();
    }
}

/// <summary>
/// The shared yes/no popup ("Prefabs/Popup_Select"): a question, its kind (what the screen does on yes), and the
/// buttons "SelectPopup_YesBtn" and "SelectPopup_NoBtn". While it is shown a second question is not taken.
/// </summary>
public sealed class SelectPopup : SharedPopup
{
    public const string TemplatePath = "Prefabs/Popup_Select";
    public const string YesButtonName = "SelectPopup_YesBtn";
    public const string NoButtonName = "SelectPopup_NoBtn";
    private const ushort TextYes = 44;
    private const ushort TextNo = 45;

    private readonly UILabel? _message;

    private SelectPopup(GameObject root) : base(root) => _message = Part<UILabel>(root, "SelectPopup_Label");

    public static SelectPopup? Create(UIBase screen)
    {
        if (Make(screen, TemplatePath) is not { } root) return null;
        var popup = new SelectPopup(root);
        SharedText.SetUi(Part<UILabel>(root, YesButtonName + "_Label"), screen.m_pMyChar, TextYes);
        SharedText.SetUi(Part<UILabel>(root, NoButtonName + "_Label"), screen.m_pMyChar, TextNo);
        return popup;
    }

    /// <summary>The kind of the question shown last.</summary>
    public ushort Kind { get; private set; }

    public string Text => _message?.Text ?? "";

    /// <summary>Shows the question with its kind; false, changing nothing, while another question is shown.</summary>
    public bool Show(string szMessage, ushort wType)
    {
        if (IsShown) return false;
        Kind = wType;
        SharedText.Set(_message, Game.Core.SingleTon.MyChar, szMessage);
        Open();
        return true;
    }
}
