using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.World.Skills;

/// <summary>
/// The skill buttons of one owner: touches and pauses for all of them. Buttons are added through the list
/// itself. No skill is usable yet, so both availability questions answer no.
/// </summary>
public sealed class SkillMgr
{
    public readonly List<Skill> m_listSkill = new();
    public readonly GameObject? m_pOwner;

    /// <summary>The callback id and callback are taken for the use step to come; they are not kept yet.</summary>
    public SkillMgr(GameObject? pOwner, int nCallBackID, OnCallBack? pCallBack) => m_pOwner = pOwner;

    public GameObject? GetOwner() => m_pOwner;

    public List<Skill> GetListSkill() => m_listSkill;

    public Skill? GetSkill(int nIndex) => nIndex >= 0 && nIndex < m_listSkill.Count ? m_listSkill[nIndex] : null;

    public GameObject? GetSkillObject(int nIndex) => GetSkill(nIndex)?.m_pGameObject;

    public Skill? GetSkill(GameObject pObject) => m_listSkill.Find(skill => ReferenceEquals(skill.m_pGameObject, pObject));

    public bool HaveSkill(Skill pSkill) => m_listSkill.Contains(pSkill);

    /// <summary>The first button in list order that holds the point.</summary>
    public Skill? IsTouched(Vector3 vPos) => m_listSkill.Find(skill => skill.IsTouched(vPos));

    public void OnUpdate(float fTime) => m_listSkill.ForEach(skill => skill.OnUpdate(fTime));

    public void RefreshActionTime() => m_listSkill.ForEach(skill => skill.RefreshActionTime());

    public void OnPause() => m_listSkill.ForEach(skill => skill.OnPause());

    public void OnRestart() => m_listSkill.ForEach(skill => skill.OnRestart());

    public void OnDisable()
    {
        RefreshActionTime();
        OnPause();
    }

    public void OnUsable() => OnRestart();

    public bool CanSkill() => false;

    public bool IsUsable(int nIndex) => false;
}
