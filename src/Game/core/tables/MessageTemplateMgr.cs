namespace Game.Core.Tables;

public sealed class MessageTemplateMgr : TemplateMgr<MessageTemplate>
{
    public MessageTemplate? GetTemplate(ushort wRefID) => FindFirst(wRefID, static (t, key) => t.m_wRefID == key);

    /// <summary>The message in the language, or "Empty" when no record has the id.</summary>
    public string GetTemplate(ushort wRefID, ushort _lang) =>
        GetTemplate(wRefID) is { } text ? LanguageColumns.Pick(text.m_szDesc, _lang) : UITemplateMgr.Missing;
}
