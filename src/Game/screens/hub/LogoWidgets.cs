/*
 * Gives the start-up screen one place for its widget names. LogoUI.FindWidgets passes them to
 * GetUIGameObject to fill its fields, and LogoUI.OnUIEventResult compares a tapped object's name
 * with the button names. A name changed here must match the widget's name in the layout, or the
 * lookup no longer finds it.
 */
namespace Game.Screens.Hub;

/// <summary>The widgets that the start-up screen looks up by name.</summary>
public static class LogoWidgets
{
    public const string CompanyPage = "company_logo";
    public const string AgreePage = "Agreed_Page";
    public const string LogoPage = "Logo_Page";
    public const string PermissionPage = "Permission_Page";
    public const string LoadingLabel = "Label_LoadingText";
    public const string AgreeTitle = "Agreed_title_label";
    public const string AgreeBody = "Agreed_discription_label";
    public const string AgreeScroll = "Agreed_scroll_view";
    public const string AgreeNotice = "Agreed_popup";
    public const string Distort = "Distort";
    public const string TitleButton = "title_img";
    public const string Logo = "logo";
    public const string TitleBarTouch = "title_bar_touch";
    public const string LoadingSprite = "Sprite_Loading";
    public const string SelectPopup = "Select_Popup";
    public const string SelectPopupBody = "Popup";
    public const string SelectMessage = "Label_SelectPopup";
    public const string SelectOkLabel = "Label_OK";
    public const string SelectCancelLabel = "Label_Cancel";
    /// <summary>
    /// The lookup goes by this exact string, so its spelling has to stay equal to the widget's own
    /// name.
    /// </summary>
    public const string TouchScreenLabel = "Tocuh Screen_text";
    public const string PopupParent = "touch screen";

    /// <summary>
    /// These names serve as case labels in LogoUI.OnUIEventResult, which is why they must stay
    /// compile-time constants.
    /// </summary>
    public const string AgreeButton = "Agreed_button_ok";
    public const string AgreeNoticeButton = "Agreed_popup_ok";
    public const string CompanyLogoImage = "company_logo_img";
    public const string StoreLogoImage = "store_logo_img";
    public const string SelectOk = "Select_OK_btn";
    public const string SelectCancel = "Select_Cancel_btn";
    public const string PermissionButton = "Permission_button_ok";

    /// <summary>
    /// Holds all 28 constants above; the list is kept by hand, so a new constant needs its own
    /// entry here.
    /// </summary>
    public static readonly string[] Names =
    [
        CompanyPage, AgreePage, LogoPage, PermissionPage, LoadingLabel, AgreeTitle, AgreeBody, AgreeScroll,
        AgreeNotice, Distort, TitleButton, Logo, TitleBarTouch, LoadingSprite, SelectPopup, SelectPopupBody,
        SelectMessage, SelectOkLabel, SelectCancelLabel, TouchScreenLabel, PopupParent, AgreeButton,
        AgreeNoticeButton, CompanyLogoImage, StoreLogoImage, SelectOk, SelectCancel, PermissionButton,
    ];
}
