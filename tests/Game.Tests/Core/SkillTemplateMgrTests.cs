/*
 * Checks that a skill table keeps one record per id and that the records load their icon textures
 * lazily. The first test follows one record from adding through the first icon request, a release
 * and a reload; the second covers listing and removal. A texture must be registered with Resources
 * before its icon is asked for.
 */
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Game.Core.Tables;

namespace Game.Tests.Core;

public sealed class SkillTemplateMgrTests
{
    [Fact]
    public void Icons_load_on_first_use_and_again_after_a_release()
    {
        using var host = new HeadlessHost();
        var icon = new Texture2D("IC_skill", 4, 4);
        Resources.Register("UI/Skill/IC_skill", icon);
        var skills = new SkillTemplateMgr();
        var skill = new SkillTemplate(3, 1, "Strike", "UI/Skill/IC_skill");
        skills.AddSkillTemplate(skill);
        // Id 3 is already taken, so this record is dropped: the count stays 1 and the name stays
        // Strike.
        skills.AddSkillTemplate(new SkillTemplate(3, 2, "Second", "UI/Skill/Other"));

        Assert.Equal(1, skills.GetCount());
        Assert.Equal("Strike", skills.GetSkillTemplate(3)!.GetName());
        Assert.False(skill.m_flagLoad);
        // No second icon was given: kind 1 has none, but the main icon is loaded on the way.
        Assert.Null(skill.GetIconTexture(1));
        Assert.True(skill.m_flagLoad);
        Assert.Same(icon, skills.GetIconTexture(3));

        skills.OnReleaseData();
        Assert.False(skill.m_flagLoad);
        Assert.Null(skill.m_pIconTexture);
        // The release cleared both the flag and the texture reference, so this request has to load
        // the icon again.
        Assert.Same(icon, skills.GetIconTexture(3));

        var extra = new Texture2D("IC_skill_on", 4, 4);
        skill.SetTextureExtra(extra);
        Assert.Same(extra, skill.GetIconTexture(1));
        Assert.Null(skills.GetIconTexture(9));
    }

    [Fact]
    public void Records_are_removed_by_id_and_listed_whole()
    {
        var skills = new SkillTemplateMgr();
        skills.AddSkillTemplate(new SkillTemplate(1, 0, "A", "a"));
        skills.AddSkillTemplate(new SkillTemplate(2, 0, "B", "b"));
        Assert.Equal(new ushort[] { 1, 2 }, skills.GetList().Select(s => s.GetID()));
        Assert.Equal("A", skills.RemoveSkillTemplate(1)!.m_szName);
        Assert.Null(skills.RemoveSkillTemplate(1));
        skills.RemoveAll();
        Assert.Equal(0, skills.GetCount());
    }
}
