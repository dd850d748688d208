/*
 * Runs characters, an NPC and a player in a headless host and checks what their components do as
 * frames pass. Model builds a two-part object and Acting gives it a CharObject with a CharInfo
 * record and registered actions. A test then makes a request on the record, such as Die or Hitted,
 * steps the host so that the request takes effect, and reads the running clip group, the materials
 * or the log. Requests only queue an action, so a result checked before a step would still be the
 * old one.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;
using Game.Tests.Core;
using Game.World.Objects;
using static Game.World.Objects.eObjectAI;

namespace Game.Tests.World.Objects;

/// <summary>World objects in a headless scene, with their clip groups, shader swap and idle attack.</summary>
public sealed class WorldObjectTests : IDisposable
{
    /// <summary>
    /// Fifty frames make one second, so Step(50) below is a second of game time.
    /// </summary>
    private const float Frame = 1f / 50f;
    private readonly CoreTestHost _host = new(frameTime: Frame);

    public void Dispose() => _host.Dispose();

    // A character with a body and a fin, each drawn with its own material.
    private static (GameObject Model, Material Body, Material Fin) Model()
    {
        var model = new GameObject("Knight");
        var body = new Material(Shader.Find("Diffuse")) { Name = "Body" };
        var fin = new Material(Shader.Find("Diffuse")) { Name = "Fin" };
        model.AddComponent<MeshRenderer>().SharedMaterial = body;
        var part = new GameObject("Fin");
        // The fin is a child with its own renderer, so a shader swap that stopped at the root
        // object would be caught.
        part.Transform.SetParent(model.Transform);
        part.AddComponent<MeshRenderer>().SharedMaterial = fin;
        return (model, body, fin);
    }

    /// <summary>
    /// Attaches record 7 to the model and registers its actions. Attack has variants 103, 0 and 1,
    /// Hitted and Die only variant 0, and Stand only variant 0 of kind 2. Requests for other
    /// variants find nothing to queue.
    /// </summary>
    private static CharInfo Acting(GameObject model)
    {
        var record = new CharInfo(7);
        model.AddComponent<CharObject>().SetUp(record);
        foreach (var (id, type, kind) in new[] { (Attack, 103, 1), (Hitted, 0, 1), (Die, 0, 1), (Stand, 0, 2), (Attack, 0, 1), (Attack, 1, 1) })
            record.AddAI((int)id, (byte)type, (byte)kind, 1f);
        return record;
    }

    [Fact]
    public void Requests_queue_the_registered_action_of_their_variant_and_kind()
    {
        var (model, _, _) = Model();
        var record = Acting(model);
        Assert.Equal("CharObject_7", record.m_szName);
        // Skill 3 is queued as Attack variant 103, that is 100 + 3. Stand(5) adds nothing because
        // Stand has no variant 5, which leaves two entries in the order they were asked for.
        record.Skill(3);
        record.Stand(5);
        record.Stand(0);
        Assert.Equal([(Attack, 103, 1), (Stand, 0, 2)],
            record.m_pAIMgr!.m_list.Select(ai => ((eObjectAI)ai.m_nID, (int)ai.m_bType, (int)ai.m_bKind)));
    }

    [Fact]
    public void Starting_an_action_starts_the_clip_group_of_its_kind_and_variant()
    {
        var (model, _, _) = Model();
        var record = Acting(model);
        var hit = new AnimationClip("hit") { Length = 0.4f };
        // Group 20 is the one a Hitted of variant 0 looks for. No group is added for Die, whose
        // lookup of 90 fails further down.
        record.GetAnimationMgr()!.AddAnimationClip(20, hit, 1, 1);
        using var log = Log.Capture();
        record.Hitted(0);
        _host.Host.Step();
        Assert.Equal(20, record.GetAnimationMgr()!.m_pCurGroupAnimation!.m_nID);
        // An action whose clip group is missing starts none, with the clip groups' own log line.
        record.Die(0);
        // One step is enough although the hit clip lasts 0.4 seconds, because Die is an emergency
        // and does not wait for it.
        _host.Host.Step();
        Assert.Contains(log.Entries, e => e.Message == "not exit nid:90");
    }

    [Fact]
    public void A_dying_object_turns_see_through_grey_and_gets_its_own_look_back_when_its_action_changes()
    {
        var (model, body, fin) = Model();
        var record = Acting(model);
        var finRenderer = model.Transform.Find("Fin")!.GetComponent<MeshRenderer>()!;
        record.Die(0);
        _host.Host.Step();
        // Read after the step, since the swap happens when Die starts and not when it is
        // requested.
        var dying = model.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal("Transparent/VertexLit", dying.Shader.Name);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.33f), dying.GetColor("_Color"));
        Assert.Equal("Transparent/VertexLit", finRenderer.SharedMaterial!.Shader.Name);

        // Any change of action would do; Hitted is used because an emergency starts at the next
        // step.
        record.Hitted(0);
        _host.Host.Step();
        // Same, not Equal: the renderers must get back the very materials they had, not copies
        // that look alike.
        Assert.Same(body, model.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Same(fin, finRenderer.SharedMaterial);
    }

    [Fact]
    public void An_idle_character_asks_to_attack_once_it_has_stood_five_seconds()
    {
        var (model, _, _) = Model();
        var record = Acting(model);
        using var log = Log.Capture();
        // Stops just short of the five seconds; the 0.2 added below takes the idle time to 5.1.
        // Attack shows in the log under its number, 4.
        _host.Host.StepSeconds(4.9f);
        Assert.Null(record.m_pAIMgr!.GetCurrentObjectAI());
        Assert.DoesNotContain(log.Entries, e => e.Message == "Change Action:4");
        // Without clip groups the attack is over as soon as it has started; the log tells of it.
        _host.Host.StepSeconds(0.2f);
        Assert.Contains(log.Entries, e => e.Message == "Change Action:4");
        Assert.Contains(log.Entries, e => e.Message == "Change Action:stand");
    }

    [Fact]
    public void A_character_left_without_a_record_makes_its_own_and_an_npc_without_one_does_nothing()
    {
        var character = new GameObject("Villager").AddComponent<CharObject>();
        var npc = new GameObject("Merchant").AddComponent<NpcObject>();
        // Neither component was given a record through SetUp. The character makes one with id 1
        // and links it to its own object, while the NPC leaves its record null.
        _host.Host.Step(3);
        Assert.Equal(1u, character.m_pCharInfo!.m_dwID);
        Assert.Same(character.GameObject, character.m_pCharInfo.GetGameObject());
        Assert.NotNull(character.GameObject.GetComponent<Engine.Animation.Animation>());
        Assert.Null(npc.m_pNpcInfo);

        var record = new NpcInfo(4);
        var later = new GameObject("Fisher").AddComponent<NpcObject>();
        later.SetUp(record);
        // SetUp alone does not link the record to its object; that happens in the step that
        // follows.
        Assert.Null(record.GetGameObject());
        _host.Host.Step();
        Assert.Same(later.GameObject, record.GetGameObject());
        Assert.Equal("NpcObject_4", record.m_szName);
    }

    [Fact]
    public void The_player_stands_by_its_idle_clip_and_its_shadow_turns_two_degrees_a_second_under_it()
    {
        var player = new GameObject("Player");
        var animation = player.AddComponent<Engine.Animation.Animation>();
        // The clip is added under the name Idle before the component runs, so that the player's
        // group 0 has something to play.
        animation.AddClip(new AnimationClip("Idle") { Length = 1f, WrapMode = WrapMode.Loop }, "Idle");
        var shadow = new GameObject("Shadow");
        var component = player.AddComponent<PlayerObject>();
        // The shadow begins as a separate root object; the component itself puts it under the
        // player, as the parent check below shows.
        component.m_pShadowObject = shadow;
        component.SetPlayerInfo(new PlayerInfo(77, 1, "Ana"));

        _host.Host.Step(50);
        Assert.Same(player.Transform, shadow.Transform.Parent);
        Assert.Equal(0, component.m_pAnimationMgr!.GetCurrentAnimationGroup()!.m_wID);
        Assert.True(animation.IsPlaying("Idle"));
        // Fifty frames are one second, so the turn is 2 degrees. One decimal place leaves room for
        // the rounding of fifty small turns.
        Assert.Equal(2f, shadow.Transform.LocalEulerAngles.Y, 1);
        Assert.True(component.IsPlayerObject(77));
        Assert.False(component.IsPlayerObject(78));
    }
}
