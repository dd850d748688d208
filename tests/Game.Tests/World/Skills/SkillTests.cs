/*
 * Checks how SkillMgr finds, pauses and restarts its buttons, and how a Skill takes its identity
 * and icons from a SkillTemplate. The managers are built without an owner or records, and the
 * tests fill the list from GetListSkill themselves with buttons made by the Button helper.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Core.Tables;
using Game.Tests.Core;
using Game.World.Skills;

namespace Game.Tests.World.Skills;

public sealed class SkillTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets a fresh host,
    /// disposed when it ends.
    /// </summary>
    private readonly CoreTestHost _host = new();

    public void Dispose() => _host.Dispose();

    // A unit quad button centred at (x, y).
    private static Skill Button(string name, float x, float y)
    {
        var button = new GameObject(name);
        button.Transform.Position = new Vector3(x, y, 5f);
        button.AddComponent<MeshFilter>().SharedMesh = GlobalData.CreateMesh();
        button.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit/Texture"));
        return new Skill(button);
    }

    [Fact]
    public void A_touch_goes_to_the_first_button_in_the_list_that_holds_it()
    {
        var mgr = new SkillMgr(null, 0, null);
        var first = Button("First", 0f, 0f);
        var second = Button("Second", 0.3f, 0f);
        mgr.GetListSkill().AddRange([first, second]);

        // The quads reach 0.5 to each side, so First spans x from -0.5 to 0.5 and Second from -0.2
        // to 0.8. A touch at 0.2 lies in both and goes to the earlier one; 0.7 lies in Second
        // alone. The buttons stand at z 5 and the touches at z 0, so depth does not count.
        Assert.Same(first, mgr.IsTouched(new Vector3(0.2f, 0.1f, 0f)));
        Assert.Same(second, mgr.IsTouched(new Vector3(0.7f, 0f, 0f)));
        Assert.Null(mgr.IsTouched(new Vector3(2f, 0f, 0f)));
        Assert.Same(second, mgr.GetSkill(second.GetGameObject()!));
        // Two buttons make 0 and 1 the valid indexes; one past the end or below zero gives null
        // instead of throwing.
        Assert.Null(mgr.GetSkill(2));
        Assert.Null(mgr.GetSkillObject(-1));
        Assert.True(mgr.HaveSkill(first));
    }

    [Fact]
    public void Disabling_pauses_every_button_and_making_usable_restarts_them()
    {
        var mgr = new SkillMgr(null, 0, null);
        mgr.GetListSkill().AddRange([Button("A", 0f, 0f), Button("B", 2f, 0f)]);
        mgr.OnDisable();
        Assert.All(mgr.GetListSkill(), skill => Assert.True(skill.m_flagPause));
        mgr.OnUsable();
        Assert.All(mgr.GetListSkill(), skill => Assert.False(skill.m_flagPause));
        // Restarting the buttons does not by itself make a skill available: these have no record,
        // and both queries still answer false.
        Assert.False(mgr.CanSkill());
        Assert.False(mgr.IsUsable(0));
    }

    [Fact]
    public void A_skill_record_gives_the_button_its_id_name_and_icon_and_the_extra_icon_only_once_given()
    {
        var icon = new Texture2D("Icon_Test", 4, 4);
        // Registered under the path the record names, the icon can be compared by reference with
        // what the button shows.
        Engine.Assets.Resources.Register("UI/Skill/Icon_Test", icon);
        var record = new SkillTemplate(12, 0, "Power Reel", "UI/Skill/Icon_Test");
        var skill = Button("Skill", 0f, 0f);
        skill.SetSkillTemplate(record);

        Assert.Equal((12, "Power Reel"), (skill.GetRefID(), skill.m_szName));
        Assert.Same(icon, skill.GetSkillTexture(0));
        Assert.Same(icon, skill.GetGameObject()!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        Assert.Null(skill.GetSkillTexture(1));
        var extra = new Texture2D("Icon_Extra", 2, 2);
        // The extra icon is given to the record after the button has taken it, and the button
        // still returns it, so the lookup goes through to the record each time.
        record.SetTextureExtra(extra);
        Assert.Same(extra, skill.GetSkillTexture(1));
        Assert.Null(new Skill(null).GetSkillTexture(0));
        Assert.Equal(10f, skill.m_fCoolTime);
    }
}
