namespace Game.Core.Tables;

public sealed class UITemplateMgr : TemplateMgr<UITemplate>
{
    public const string Missing = "Empty";

    /// <summary>The first record with the id, looked up without a search delegate: screens ask during a fight.</summary>
    public UITemplate? GetTemplate(ushort wRefID)
    {
        foreach (var t in m_BaseTlist)
            if (t.m_wRefID == wRefID) return t;
        return null;
    }

    /// <summary>The text in the language, or "Empty" when no record has the id.</summary>
    public string GetTemplate(ushort wRefID, ushort _lang) =>
        GetTemplate(wRefID) is { } text ? LanguageColumns.Pick(text.m_szDesc, _lang) : Missing;
}
