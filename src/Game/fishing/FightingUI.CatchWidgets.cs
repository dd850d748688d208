/*
 * Looks up the catch's widgets once and keeps them in fields that the rest of the class reads.
 * BindCatchWidgets makes sure the controls exist, fills the fields, notes where the reel button
 * and hook rest, then hands on to BindCatchPhaseWidgets. A widget that isn't found leaves its
 * field null, and the small helpers for visibility, text and blur skip a null, so a partial layout
 * still runs.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Fishing;

// The widgets of the catch, bound by name. A screen layout without them gets the catch's own controls
// ("Prefabs/CatchControls") under its interface camera, so a catch can always be played.
public sealed partial class FightingUI
{
    public const string CatchControlsPath = "Prefabs/CatchControls";

    public GameObject? m_pUIButtonReel, m_pUISpriteOnReel, m_pReel, m_pTensionUI, m_pBuffIconGroup;
    public GameObject? m_pTensionCasting, m_pCastingPin, m_pCastingBar;
    public GameObject? m_pCastingPerfect, m_pCastingCool, m_pCastingBuff, m_pHook;
    public UILabel? m_pUILabelCastingPerfect, m_pUILabelCastingCool, m_pUILabelCastingBuff, m_pUILabelCastingBuff2;
    public UILabel? m_pUILabelHook;
    public TweenRotation? m_pUITweenRotationReelSpin;
    /// <summary>
    /// Reached through the tween, so it is null when Sprite_ReelSpin exists but carries no
    /// TweenRotation.
    /// </summary>
    private GameObject? m_pReelSpin => m_pUITweenRotationReelSpin?.GameObject;
    private Vector3 m_vReelRest;

    private void BindCatchWidgets()
    {
        if (m_pUIGameObject is null) return;
        // Button_Reel alone decides: a layout that has it gets nothing added, even if other
        // widgets are absent. This must come before the lookups below, or they would miss the
        // added controls.
        if (FindWidget("Button_Reel") is null) AddCatchControls();
        m_pUIButtonReel = FindWidget("Button_Reel");
        m_pUISpriteOnReel = FindWidget("Sprite_OnReel");
        m_pReel = FindWidget("Sprite_Reel");
        m_pTensionUI = FindWidget("TensionUI");
        m_pBuffIconGroup = FindWidget("Sprite_Buff");
        m_pTensionCasting = FindWidget("Sprite_TensionCasting");
        m_pCastingPin = FindWidget("Arc_Casting");
        m_pCastingBar = FindWidget("Arc_CastingBar");
        m_pCastingPerfect = FindWidget("Casting_Perfect");
        m_pCastingCool = FindWidget("Casting_Cool");
        m_pCastingBuff = FindWidget("Casting_Buff");
        m_pHook = FindWidget("Hook");
        m_pUILabelCastingPerfect = FindWidget("Label_Perfect")?.GetComponent<UILabel>();
        m_pUILabelCastingCool = FindWidget("Label_Cool")?.GetComponent<UILabel>();
        m_pUILabelCastingBuff = FindWidget("Label_CastingBuff")?.GetComponent<UILabel>();
        m_pUILabelCastingBuff2 = FindWidget("Label_CastingBuff2")?.GetComponent<UILabel>();
        m_pUILabelHook = FindWidget("Label_Hook")?.GetComponent<UILabel>();
        m_pUITweenRotationReelSpin = FindWidget("Sprite_ReelSpin")?.GetComponent<TweenRotation>();
        // The rest position is whatever the button has now, so bind before anything moves it.
        if (m_pUIButtonReel is not null) m_vReelRest = m_pUIButtonReel.Transform.LocalPosition;
        if (m_pHook is not null) m_vHookRest = m_pHook.Transform.LocalPosition;
        BindCatchPhaseWidgets();
    }

    private void AddCatchControls()
    {
        // Without an interface camera the controls hang on the interface root, which the caller
        // has already checked for null.
        var parent = m_pUICamera?.Transform ?? m_pUIGameObject!.Transform;
        if (Resources.TryLoad<GameObject>(CatchControlsPath) is not { } template)
        {
            // Binding carries on after this; the lookups then simply leave their fields null.
            Log.Warning($"fishing: no reel button and no '{CatchControlsPath}'; the player cannot cast");
            return;
        }
        Instantiate(template, parent).Name = "CatchControls";
    }

    // First match by exact name among the interface's objects, hidden ones included.
    private GameObject? FindWidget(string name)
    {
        return m_pUIGameObject?.Transform.FindInSubtree(name, includeInactive: true)?.GameObject;
    }

    private static void Show(GameObject? widget, bool visible) => widget?.SetActive(visible);

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private string UiText(ushort id) => SharedText.Ui(m_pMyChar, id);

    // A table format with one placeholder; a format without one gets the value after it.
    private static string Format(string format, int value)
    {
        var number = value.ToString(CultureInfo.InvariantCulture);
        if (format.Contains("{0}")) return string.Format(CultureInfo.InvariantCulture, format, value);
        // With value 5, "{0} m" has already returned "5 m"; here "Lv" gives "Lv 5" and an empty
        // format gives "5", without a leading space.
        return format.Length == 0 ? number : format + " " + number;
    }

    private void PlaySound(ushort id) => GlobalData.OnFXSoundPlay(id, GameObject, 1f);

    /// <summary>The reel's look: 1 reeling, 2 striking (bigger, fast, blurred), 3 wobbling, 4 the slow turn once the lure is in.</summary>
    public void ReelSpin(int nType) => ReelDrum.Spin(nType, m_pReel, m_pUITweenRotationReelSpin);

    private ReelLook? _reelDrum;
    /// <summary>
    /// Created on first use because a field initializer cannot refer to the instance method
    /// ShowBlur; later calls share the same ReelLook.
    /// </summary>
    private ReelLook ReelDrum => _reelDrum ??= new ReelLook(ShowBlur);

    /// <summary>
    /// Switches the children of the spin object and leaves the object itself as it is.
    /// </summary>
    private void ShowBlur(bool visible)
    {
        if (m_pReelSpin is null) return;
        var children = m_pReelSpin.Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.SetActive(visible);
    }
}
