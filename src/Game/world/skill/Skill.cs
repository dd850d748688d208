using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Core.Tables;

namespace Game.World.Skills;

/// <summary>
/// A touchable skill button: a scene object showing the icon of one skill record, which can be paused. Using,
/// refreshing and stepping a skill carry no behaviour yet; the callback is kept for the use step.
/// </summary>
public sealed class Skill
{
    public const float DefaultCoolTime = 10f;

    public int m_nRefID;
    public SkillTemplate? m_pTemplate;
    public string m_szName = "";
    public int m_nLevel;
    public float m_fCoolTime;
    public readonly GameObject? m_pGameObject;
    public bool m_flagPause;
    public OnCallBack? m_pCallBack;
    public int m_nCallBackID;

    public Skill(GameObject? pGameObject)
    {
        m_pGameObject = pGameObject;
        m_fCoolTime = DefaultCoolTime;
    }

    public int GetRefID() => m_nRefID;

    public SkillTemplate? GetSkillTemplate() => m_pTemplate;

    public GameObject? GetGameObject() => m_pGameObject;

    /// <summary>Takes the record's id and name and shows its icon on the button.</summary>
    public void SetSkillTemplate(SkillTemplate pTemplate)
    {
        m_pTemplate = pTemplate;
        m_nRefID = pTemplate.m_wID;
        m_szName = pTemplate.m_szName;
        SetTexture(GetSkillTexture(0));
    }

    /// <summary>The record's icon (kind 0) or its extra icon (any other kind); none without a record.</summary>
    public Texture? GetSkillTexture(byte bKind) => m_pTemplate?.GetIconTexture(bKind);

    public void SetTexture(Texture? pTexture)
    {
        if (Renderer?.Material is { } material) material.MainTexture = pTexture;
    }

    public void SetCallBack(int nCallBackID, OnCallBack? pCallBack)
    {
        m_nCallBackID = nCallBackID;
        m_pCallBack = pCallBack;
    }

    public void OnPause() => m_flagPause = true;

    public void OnRestart() => m_flagPause = false;

    public void OnUseSkill() { }

    public void RefreshActionTime() { }

    public void OnUpdate(float fTime) { }

    /// <summary>Whether the button's world bounds hold the point (its x and y, at the button's own depth).</summary>
    public bool IsTouched(Vector3 vPos)
    {
        if (Renderer is not { } renderer || m_pGameObject is null) return false;
        return renderer.Bounds.Contains(new Vector3(vPos.X, vPos.Y, m_pGameObject.Transform.Position.Z));
    }

    private Renderer? Renderer => m_pGameObject is { } button && button ? button.GetComponent<Renderer>() : null;
}
