namespace Game.Core.Tables;

public sealed class UITemplateMgr : TemplateMgr<UITemplate>
{
    public const string Missing = "Empty";

    public UITemplate? GetTemplate(ushort wRefID) => FindFirst(t => t.m_wRefID == wRefID);

    /// <summary>The text in the language, or "Empty" when no record has the id.</summary>
    public string GetTemplate(ushort wRefID, ushort _lang) =>
        GetTemplate(wRefID) is { } text ? LanguageColumns.Pick(text.m_szDesc, _lang) : Missing;
}
