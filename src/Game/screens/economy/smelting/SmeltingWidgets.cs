/*
 * Fixes the strings by which SmeltingUI and its scene objects find each other. The screen looks
 * objects up by these names when it is created, and later compares a tapped object's name with the
 * same strings to pick an action. Single objects have constants, while names repeated per panel or
 * option slot are built from a number counted from 1. Names gathers both sorts into one array, so
 * a new widget has to be entered there as well.
 */
using System.Globalization;

namespace Game.Screens.Economy.Smelting;

/// <summary>The widget names the smelting screen looks up; its scene holds each once (a test checks it).</summary>
public static class SmeltingWidgets
{
    public const string BackButton = "back_btn";
    public const string HelpButton = "Help_btn";
    public const string Title = "Title_Label";
    public const string OptionPopup = "Option_Popup";
    public const string OptionTitle = "Option_Title_Label";
    public const string ItemImage = "Item_Img";
    public const string ItemLevel = "Item_Level";
    public const string ItemPrice = "Item_Price";
    /// <summary>
    /// Only opens the confirmation popup; the re-roll runs from SelectOk.
    /// </summary>
    public const string SmeltButton = "Option_Popup_Smelting";
    public const string SmeltLabel = "Option_Popup_Smelting_Label";
    public const string CancelButton = "Option_Popup_Cancel";
    public const string CancelLabel = "Option_Popup_Cancel_Label";
    public const string LockPopup = "Lock_Popup";
    /// <summary>
    /// The string is a lookup key, so it must equal the scene object's name letter for letter,
    /// unusual spelling included.
    /// </summary>
    public const string LockTitle = "Lcok_Title";
    public const string LockInfo = "Lock_Info";
    /// <summary>
    /// One object in two roles: its label gets the price text at creation, and the whole object is
    /// hidden when the popup offers unlocking.
    /// </summary>
    public const string LockPrice = "Lock_Price";
    public const string LockOk = "Lock_Popup_Ok";
    public const string LockOkLabel = "Lock_Popup_Ok_Label";
    public const string LockCancel = "Lock_Popup_Cancel";
    public const string LockCancelLabel = "Lock_Popup_Cancel_Label";
    public const string SelectPopup = "Select_Popup";
    public const string SelectText = "Label_SelectPopup";
    public const string SelectOk = "Select_OK_btn";
    public const string SelectOkLabel = "Label_OK";
    public const string SelectCancel = "Select_Cancel_btn";
    public const string SelectCancelLabel = "Label_Cancel";
    public const string NoMoneyPopup = "NoMoney_Popup";
    public const string NoMoneyText = "pop-up";
    public const string NoMoneyOk = "NoMoney_ok_btn";
    public const string NoMoneyOkLabel = "Label_NoMoneyOK";
    public const string NoMoneyCancel = "NoMoney_CANCEL_btn";
    public const string NoMoneyCancelLabel = "Label_NoMoneyCancel";
    public const string HelpPopup = "Help_Popup";
    public const string HelpText = "Help_Text";
    public const string HelpOk = "Help_Popup_Ok";
    public const string HelpOkLabel = "Help_Popup_OK_Label";
    /// <summary>
    /// Both the overlay and its own button: a tap on it hides it, shows SmeltingInfo and starts the
    /// slide effects.
    /// </summary>
    public const string Waiting = "Waiting";
    public const string SmeltingInfo = "SmeltingInfo";

    /// <summary>The smelting buttons' labels of the four panels, rod to line.</summary>
    public static readonly string[] PanelSmeltLabels = ["Smelting_Label", "Smelting_Label2", "Smelting_Label3", "Smelting_Label4"];

    // Panels are the equipment kinds 1-4 (rod, reel, lure, line); option slots are 1-3.
    public static string PanelImage(int kind) => Slot(kind, "_Img");
    public static string PanelLevel(int kind) => Slot(kind, "_Level");
    public static string PanelInfo(int kind) => Slot(kind, "_Info_Label");
    public static string PanelSmelt(int kind) => Slot(kind, "_Smelting");
    /// <summary>
    /// Kind 2, slot 3 gives "Slot2_Option_Label3".
    /// </summary>
    public static string PanelOption(int kind, int slot) => Slot(kind, "_Option_Label" + N(slot));

    public static string OptionInfo(int slot) => Option(slot, "_Info");
    /// <summary>
    /// Takes slots from 1, while the screen's arrays and Rules.IsLocked count from 0, so
    /// "Option1_Lock" is kept at index 0.
    /// </summary>
    public static string OptionLock(int slot) => Option(slot, "_Lock");
    public static string OptionLockLabel(int slot) => Option(slot, "_Lock_Label");
    public static string OptionLockIcon(int slot) => Option(slot, "_Lock_Icon");
    /// <summary>
    /// Also compared on every tap, since these names play no tap sound.
    /// </summary>
    public static string OptionEffect(int slot) => Option(slot, "_Effect");

    /// <summary>
    /// The number is not range-checked: kind 0 would give "Slot0_Img" without an error.
    /// </summary>
    private static string Slot(int kind, string rest) => "Slot" + N(kind) + rest;

    private static string Option(int slot, string rest) => "Option" + N(slot) + rest;

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Static fields are initialised in textual order, so Kinds, Slots and PanelSmeltLabels must
    /// stay above Names; below it they would still be null when Names is built, and the type would
    /// fail to initialise.
    /// </summary>
    private static readonly int[] Kinds = [1, 2, 3, 4];
    private static readonly int[] Slots = [1, 2, 3];

    /// <summary>Every name of the scene that the screen finds or answers, each exactly once.</summary>
    public static readonly string[] Names = new[]
    {
        BackButton, HelpButton, Title, OptionPopup, OptionTitle, ItemImage, ItemLevel, ItemPrice, SmeltButton,
        SmeltLabel, CancelButton, CancelLabel, LockPopup, LockTitle, LockInfo, LockPrice, LockOk, LockOkLabel,
        LockCancel, LockCancelLabel, SelectPopup, SelectText, SelectOk, SelectOkLabel, SelectCancel,
        SelectCancelLabel, NoMoneyPopup, NoMoneyText, NoMoneyOk, NoMoneyOkLabel, NoMoneyCancel, NoMoneyCancelLabel,
        HelpPopup, HelpText, HelpOk, HelpOkLabel, Waiting, SmeltingInfo,
    }.Concat(PanelSmeltLabels)
        .Concat(Kinds.SelectMany(k => new[] { PanelImage(k), PanelLevel(k), PanelInfo(k), PanelSmelt(k) }
            .Concat(Slots.Select(s => PanelOption(k, s)))))
        .Concat(Slots.SelectMany(s => new[] { OptionInfo(s), OptionLock(s), OptionLockLabel(s), OptionLockIcon(s), OptionEffect(s) }))
        .ToArray();
}
