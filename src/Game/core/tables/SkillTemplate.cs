using Engine.Assets;
using Engine.Rendering;

namespace Game.Core.Tables;

/// <summary>One skill: id, kind, name and the icon of its button, loaded on first use.</summary>
public sealed class SkillTemplate
{
    public ushort m_wID;
    /// <summary>Held for the skill buttons; no rule reads it.</summary>
    public byte m_bType;
    public string m_szName;
    /// <summary>Resource path of the icon texture.</summary>
    public string m_szResouce;
    public Texture? m_pIconTexture;
    /// <summary>A second icon supplied by the caller.</summary>
    public Texture? m_pIconTexture1;
    public bool m_flagLoad;

    public SkillTemplate(ushort wID, byte bType, string szName, string szResource)
    {
        m_wID = wID;
        m_bType = bType;
        m_szName = szName;
        m_szResouce = szResource;
        m_flagLoad = false;
    }

    public void OnLoadResource()
    {
        if (m_flagLoad) return;
        m_pIconTexture = Resources.Load<Texture>(m_szResouce);
        m_flagLoad = true;
    }

    public void SetTextureExtra(Texture? pTexture) => m_pIconTexture1 = pTexture;

    public ushort GetID() => m_wID;

    public string GetName() => m_szName;

    /// <summary>The main icon for kind 0, the second icon otherwise; the main icon is loaded first either way.</summary>
    public Texture? GetIconTexture(byte bKind)
    {
        if (!m_flagLoad) OnLoadResource();
        return bKind != 0 ? m_pIconTexture1 : m_pIconTexture;
    }

    public void OnReleaseResource()
    {
        if (!m_flagLoad) return;
        m_flagLoad = false;
        if (m_pIconTexture is not null) Resources.Unload(m_pIconTexture);
        m_pIconTexture = null;
        m_pIconTexture1 = null;
    }
}
