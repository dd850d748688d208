/*
 * Builds, shows and closes the lobby's popups. The message popup is a fresh copy of a prefab for
 * every message and is destroyed on closing; the question, settings and customer-service popups
 * are scene objects that TakeWidgets looks up once and that are only switched on and off. Plain
 * messages, quest texts and cloud results end in uiBasePopup. Message and settings popups share
 * m_flagPopup, which decides whether closing plays a sound, while question, settings and
 * customer-service popups write their type to m_wSelectType, so the last one opened owns it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub.Lobby;

// The lobby's popups: the one-button message popup (with a money line or a capsule reward), the yes/no popup, the
// settings and customer-service popups, and the menu's opening and closing around them.
public sealed partial class LobbyUI
{
    public const string GlobalPopupPath = "Prefabs/Panel_GlobalPopup";
    /// <summary>
    /// Id of the message shown when uiBasePopup gets a null or empty text.
    /// </summary>
    public const ushort MessageEmpty = 56;

    // Where the quit question puts its body and message, leaving room for the more-games button above it.
    public static readonly Vector3 QuitBodyPosition = new(0f, -110f, 0f);
    public static readonly Vector3 QuitLabelPosition = new(0f, 8f, 0f);
    public static readonly Color QuestFinishedColor = new(1f, 0.86f, 0.1f);

    /// <summary>A message popup with no money line or reward.</summary>
    public void ShowMessage(string text) => uiBasePopup(text, false, 0, false, false, false, false, false, false, false);

    public void ShowMessage(ushort messageId) => ShowMessage(Message(messageId));

    /// <summary>
    /// flagMoney is tested before isXPCapsule, and with neither set the popup is plain text.
    /// isXPCapsule opens the reward half for every capsule kind; isCoinCapsule and
    /// isStrikingCapsule only change its picture and name, so they do nothing without it.
    /// nFishMoney is the coin amount in one case and the capsule count in the other.
    /// </summary>
    public override void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure)
    {
        // One message popup at a time: a new message replaces the open one.
        if (m_pPopup != null && !EngineObject.IsDestroyed(m_pPopup)) Destroy(m_pPopup);
        if (Resources.TryLoad<GameObject>(GlobalPopupPath) is not { } template)
        {
            // Without the template the method leaves before touching the flag or the blur, so a
            // caller that must know the outcome asks MessagePopupOpen, as the quest popup does.
            Log.Error($"lobby: no template '{GlobalPopupPath}'; message not shown: {szMessage}");
            return;
        }
        var popup = Instantiate(template);
        popup.Name = template.Name;
        m_pPopup = popup;
        // The prefab is read by child order: child 0 is the general half, child 1 the reward half.
        // The general text sits two levels down at index 0, the reward text directly at index 1.
        // Reordering the prefab's children breaks these lookups.
        var general = popup.Transform.ChildCount > 0 ? popup.Transform.GetChild(0) : null;
        var reward = popup.Transform.ChildCount > 1 ? popup.Transform.GetChild(1) : null;
        var generalLabel = FirstLabel(general?.ChildCount > 0 ? general.GetChild(0) : null);
        var rewardLabel = reward?.ChildCount > 1 ? reward.GetChild(1).GameObject.GetComponent<UILabel>() : null;
        var text = string.IsNullOrEmpty(szMessage) ? Message(MessageEmpty) : szMessage;
        // Both halves get the text, since which one is shown is only decided further down.
        SharedText.Set(generalLabel, m_pMyChar, text);
        SharedText.Set(rewardLabel, m_pMyChar, text);

        // The camera's first child is the preferred parent, then the camera itself, then the
        // screen's root object.
        var parent = m_pUICamera != null && m_pUICamera.Transform.ChildCount > 0
            ? m_pUICamera.Transform.GetChild(0)
            : m_pUICamera?.Transform ?? m_pUIGameObject?.Transform;
        popup.Transform.SetParent(parent);
        // Position and scale are set after the parent because they are relative to it.
        popup.Transform.LocalPosition = new Vector3(0f, 0f, -1000f);
        popup.Transform.LocalScale = Vector3.One;
        SharedText.Set(popup.Transform.FindInSubtree("Label_Button", includeInactive: true)?.GameObject.GetComponent<UILabel>(),
            m_pMyChar, SharedText.Ui(m_pMyChar, 172));
        if (popup.Transform.FindInSubtree("Label_Tap", includeInactive: true)?.GameObject.GetComponent<UILabel>() is { } tap)
            tap.Text = "";

        // While a finished quest waits to be collected, the text of a money or capsule popup turns
        // yellow; plain messages keep their colour.
        if (m_pMyChar is { m_finishQuest: true })
        {
            if (flagMoney && generalLabel != null) generalLabel.Color = QuestFinishedColor;
            else if (isXPCapsule && rewardLabel != null) rewardLabel.Color = QuestFinishedColor;
        }

        var money = general?.Find("Sprite_Money");
        if (flagMoney)
        {
            ShowPart(general, reward);
            money?.GameObject.SetActive(true);
            if (money != null) ShowMoneyLine(money, nFishMoney, isFood, isMCoin, isNeedle);
        }
        else if (isXPCapsule)
        {
            ShowPart(reward, general);
            ShowCapsuleReward(reward!, nFishMoney, isCoinCapsule, isStrikingCapsule);
        }
        else
        {
            ShowPart(general, reward);
            // A plain message uses the same half as a money message, so the money line has to be
            // hidden here.
            money?.GameObject.SetActive(false);
        }
        // Set only once the popup is really up; ClosePopup reads it to decide on the sound.
        m_flagPopup = true;
        uiBaseOnBlur(2);
    }

    private static UILabel? FirstLabel(Transform? texts) =>
        texts?.ChildCount > 0 ? texts.GetChild(0).GameObject.GetComponent<UILabel>() : null;

    private static void ShowPart(Transform? shown, Transform? hidden)
    {
        shown?.GameObject.SetActive(true);
        hidden?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Writes the amount with thousands separators, so 12500 becomes "12,500" whatever the device's
    /// culture. The picture is the first match of food, duel coin and hook, and the ordinary coin
    /// when no flag is set.
    /// </summary>
    private void ShowMoneyLine(Transform money, int amount, bool isFood, bool isMCoin, bool isNeedle)
    {
        if (money.ChildCount > 0 && money.GetChild(0).GameObject.GetComponent<UILabel>() is { } label)
            label.Text = amount.ToString("#,0", CultureInfo.InvariantCulture);
        if (money.GameObject.GetComponent<UISprite>() is not { } sprite) return;
        sprite.SpriteName = isFood ? "IC_feed" : isMCoin ? "IC_bcoin" : isNeedle ? "IC_hook" : "IC_coin";
        if (isNeedle)
        {
            // The hook picture gets its own size; the other pictures keep the size from the
            // prefab.
            sprite.Width = 31;
            sprite.Height = 47;
        }
    }

    /// <summary>
    /// Shows the count as "X3" for 3, with the capsule's picture and name. Without the icon object
    /// only the treasure icon is hidden and the rest is skipped.
    /// </summary>
    private void ShowCapsuleReward(Transform reward, int amount, bool isCoinCapsule, bool isStrikingCapsule)
    {
        reward.Find("Treasure_item_icon")?.GameObject.SetActive(false);
        var icon = reward.Find("Reward_item_icon");
        if (icon == null) return;
        if (icon.ChildCount > 0 && icon.GetChild(0).GameObject.GetComponent<UILabel>() is { } count)
            count.Text = "X" + amount.ToString(CultureInfo.InvariantCulture);
        // Picture and name id are chosen together so they cannot disagree; the coin capsule is
        // tested first and XP is the fallback.
        var (sprite, textId) = isCoinCapsule ? ("IM_capsule_coin", (ushort)100)
            : isStrikingCapsule ? ("IM_capsule_stk", (ushort)98) : ("IM_capsule_xp", (ushort)99);
        if (icon.GameObject.GetComponent<UISprite>() is { } picture) picture.SpriteName = sprite;
        SharedText.SetUi(reward.Find("Reward_item_name_Label")?.GameObject.GetComponent<UILabel>(), m_pMyChar, textId);
    }

    /// <summary>Removes the message popup; with it open, plays the close sound.</summary>
    public void ClosePopup()
    {
        if (m_pPopup != null && !EngineObject.IsDestroyed(m_pPopup)) Destroy(m_pPopup);
        m_pPopup = null;
        // The menu turns on the same blur, so it stays while the menu group is up.
        if (!isUiBaseMenuGroup()) uiBaseOffBlur();
        if (!m_flagPopup) return;
        m_flagPopup = false;
        GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
    }

    /// <summary>A message popup is open (it may have been removed with the scene's objects).</summary>
    public bool MessagePopupOpen => m_pPopup != null && !EngineObject.IsDestroyed(m_pPopup);

    public bool SelectPopupOpen => m_pSelectPopup is { ActiveSelf: true };

    protected override bool SelectPopupBusy => SelectPopupOpen;

    /// <summary>
    /// Asks a yes/no question. A call while another question is open is ignored, so the open one
    /// keeps its text and type.
    /// </summary>
    public override void uiBaseSelectPopup(string szMessage, ushort wType)
    {
        if (m_pSelectPopup == null || SelectPopupOpen) return;
        m_wSelectType = wType;
        SharedText.Set(m_pUILabelSelectPopup, m_pMyChar, szMessage);
        m_pSelectPopup.SetActive(true);
        var label = GameObject.Find(LobbyWidgets.SelectLabel);
        // The popup is reused for every question, so label and body positions are set on each
        // opening; otherwise a question after the quit question would keep the quit layout.
        if (label != null) label.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        if (m_pTweenScaleSelectPopup != null)
        {
            // Rewinding before playing makes the scale animation run from its start on every
            // opening.
            m_pTweenScaleSelectPopup.Enabled = true;
            m_pTweenScaleSelectPopup.ResetToBeginning();
            m_pTweenScaleSelectPopup.PlayForward();
        }
        SharedText.SetUi(m_pUILabelOK, m_pMyChar, 44);
        var quit = wType == SelectQuit;
        if (m_pSelectPopupChild != null) m_pSelectPopupChild.Transform.LocalPosition = quit ? QuitBodyPosition : Vector3.Zero;
        // Overrides the ordinary label position set above, moving y from 2 to 8 for the quit
        // question.
        if (quit && label != null) label.Transform.LocalPosition = QuitLabelPosition;
        if (quit) PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.MIDDLE, true);
        m_pCallShop?.SetActive(quit);
        uiBaseOnBlur(2);
    }

    /// <summary>Hides the yes/no popup (and the more-games button of the quit question) and rewinds its tween.</summary>
    public void CloseSelectPopup()
    {
        // The more-games button is active only for the quit question, so its state tells that the
        // middle banner was shown and must be taken down.
        if (m_pCallShop is { ActiveSelf: true })
        {
            PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.MIDDLE, false);
            m_pCallShop.SetActive(false);
        }
        m_pSelectPopup?.SetActive(false);
        if (!isUiBaseMenuGroup()) uiBaseOffBlur();
        m_pTweenScaleSelectPopup?.ResetToBeginning();
    }

    public bool SettingPopupOpen => m_pSettingPopup is { ActiveSelf: true };

    public override void uiBaseSettingPopup(ushort wType)
    {
        m_pSettingPopup?.SetActive(true);
        m_flagPopup = true;
        m_wSelectType = wType;
    }

    /// <summary>
    /// Hides the settings; the sound plays only if m_flagPopup was still set, so a repeated call is
    /// silent.
    /// </summary>
    public void CloseSettingPopup()
    {
        m_pSettingPopup?.SetActive(false);
        if (!m_flagPopup) return;
        m_flagPopup = false;
        GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
    }

    /// <summary>
    /// Captions are written on each opening. The popup has its own flag, which also keeps
    /// ResultPopupOpen false while it is up.
    /// </summary>
    public override void uiBaseCsPopup()
    {
        if (m_pCsPopup == null) return;
        m_pCsPopup.SetActive(true);
        SharedText.Set(Widget<UILabel>(LobbyWidgets.CsMessage), m_pMyChar, Message(44));
        SharedText.SetUi(Widget<UILabel>(LobbyWidgets.CsClaim), m_pMyChar, 110);
        SharedText.SetUi(Widget<UILabel>(LobbyWidgets.CsContact), m_pMyChar, 169);
        SharedText.SetUi(Widget<UILabel>(LobbyWidgets.CsCancel), m_pMyChar, 45);
        m_flagCsPopup = true;
        m_wSelectType = SelectCustomerService;
    }

    public void CloseCsPopup()
    {
        if (!m_flagCsPopup) return;
        m_pCsPopup?.SetActive(false);
        GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
        m_flagCsPopup = false;
    }

    /// <summary>
    /// Item info and settings are put away first, so the menu opens without them.
    /// </summary>
    public override void uiBaseOnMenu()
    {
        ItemInfoHide();
        m_pSettingPopup?.SetActive(false);
        uiBaseOnBlur(2);
        base.uiBaseOnMenu();
    }

    /// <summary>
    /// Works in two steps: with the settings open, the first call closes only them and the menu
    /// stays; the next call removes the blur and the menu.
    /// </summary>
    public override void uiBaseOffMenu()
    {
        if (SettingPopupOpen)
        {
            m_pSettingPopup!.SetActive(false);
            return;
        }
        uiBaseOffBlur();
        base.uiBaseOffMenu();
    }

    // The cloud results (CloudResultWatch) show through the message popup.
    bool ICloudResultScreen.ResultPopupOpen => m_flagPopup && MessagePopupOpen && !m_flagCsPopup;

    void ICloudResultScreen.ShowResult(ushort messageId) => ShowMessage(messageId);

    /// <summary>
    /// The flag is cleared before ClosePopup so that method stays silent and the close sound plays
    /// once, from here. The sync label then takes the profile's save date.
    /// </summary>
    void ICloudResultScreen.CloseResult()
    {
        m_flagPopup = false;
        ClosePopup();
        GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
        if (Widget<UILabel>(LobbyWidgets.SyncTimeLabel) is { } sync && m_pMyChar != null)
            SharedText.Set(sync, m_pMyChar, m_pMyChar.m_szCloudeSaveDate);
    }

    /// <summary>
    /// The quest count goes up first, so the state check already sees the new value.
    /// </summary>
    void ICloudResultScreen.OnCloudSaved()
    {
        GlobalData.QuestCountUp(3, 0);
        QuestStateCheck();
    }

    /// <summary>
    /// Needs a loaded profile, which is handed to the restart.
    /// </summary>
    void ICloudResultScreen.RestartAfterLoad()
    {
        uiBaseOffMenu();
        RestartFromLogo(m_pMyChar!);
    }
}
