/*
 * Checks how RSAnimationMgr files a character's clips into numbered groups and plays them. A
 * helper adds clips to an Animation component and then lets the manager sort them by name. Tests
 * start groups through calls such as OnShot or OnEmotion and read the current group back. Where
 * time matters, the host and the manager are advanced by the same frame time, host first.
 */
using Engine.Animation;
using Engine.Core;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

/// <summary>The player's named clip groups, advanced once per frame as the player object does.</summary>
public sealed class CharacterAnimationTests
{
    /// <summary>
    /// Automatic play is off so that the manager alone starts clips. The clips have to be added
    /// before SetUpPlayerAnimation, which files those already present.
    /// </summary>
    private static RSAnimationMgr Character(params (string Name, float Length, WrapMode Mode)[] clips)
    {
        var owner = new GameObject("Character");
        var animation = owner.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        foreach (var (name, length, mode) in clips) animation.AddClip(new AnimationClip(name) { Length = length, WrapMode = mode }, name);
        var manager = new RSAnimationMgr(owner, 0, 0);
        manager.SetUpPlayerAnimation();
        return manager;
    }

    [Fact]
    public void The_clips_are_filed_by_name_and_the_shot_plays_faster()
    {
        using var core = new CoreTestHost();
        var manager = Character(("Idle", 1f, WrapMode.Loop), ("Shoot", 1f, WrapMode.Once), ("RightMotion", 1f, WrapMode.Once),
            ("Ceremony06", 1f, WrapMode.Once), ("Wave", 1f, WrapMode.Once));

        // Five clips yield only four groups, and group 0 holds two of them, Idle and RightMotion,
        // in that order.
        Assert.Equal([0, 10, 21, 45], manager.m_mapData.Keys.Order().Select(k => (int)k));
        var stand = manager.GetAnimationGroup(0)!;
        Assert.Equal("Idle", stand.m_szName);
        Assert.Equal(["Idle", "RightMotion"], stand.m_listAni.Select(a => a.m_szName));
        Assert.Equal(1.75f, manager.GetAnimationGroup(10)!.m_listAni[0].m_fSpeed, 4);
        // The faster speed has to reach the engine's animation state as well as the manager's own
        // record, or the shot would play at normal pace.
        Assert.Equal(1.75f, manager.m_pAnimation!["Shoot"]!.Speed, 4);
    }

    [Fact]
    public void A_group_of_two_once_clips_plays_each_for_its_time_and_then_the_character_stands()
    {
        using var core = new CoreTestHost(frameTime: 0.05f);
        var manager = Character(("Idle", 1f, WrapMode.Loop));
        var animation = manager.m_pAnimation!;
        // These clips are added after setup, so they are filed by hand; the order of the two
        // AddAnimationGroup calls is the playing order.
        var first = animation.AddClip(new AnimationClip("Cast") { Length = 1f }, "Cast")!;
        var second = animation.AddClip(new AnimationClip("Reel") { Length = 1f }, "Reel")!;
        manager.AddAnimationGroup(50, first);
        manager.AddAnimationGroup(50, second);
        var group = manager.GetAnimationGroup(50)!;

        manager.OnEmotion(50);
        var reelStartedAt = -1f;
        // The loop ends once another group becomes current, and the three-second limit keeps a
        // group that never finishes from hanging the test.
        for (var t = 0.05f; t < 3f && manager.GetCurrentAnimationGroup() == group; t += 0.05f)
        {
            core.Host.Step();
            manager.OnUpdate(0.05f);
            // Only the first frame on which Reel is current is recorded.
            if (reelStartedAt < 0 && group.m_pAnimation?.m_szName == "Reel") reelStartedAt = t;
        }

        // Cast lasts one second, so Reel should begin at about 1 and the group end at about 2,
        // after which group 0 takes over.
        Assert.InRange(reelStartedAt, 0.99f, 1.1f);
        Assert.InRange(group.m_fCurTotalAniTime, 1.95f, 2.1f);
        Assert.Equal(0, manager.GetCurrentAnimationGroup()!.m_wID);
    }

    [Fact]
    public void Shots_ceremonies_and_the_two_shot_checks()
    {
        using var core = new CoreTestHost();
        var manager = Character(("Idle", 1f, WrapMode.Loop), ("Shoot", 1f, WrapMode.Once),
            ("Ceremony01", 1f, WrapMode.Once), ("Ceremony02", 1f, WrapMode.Once), ("Ceremony03", 1f, WrapMode.Once),
            ("Ceremony04", 1f, WrapMode.Once), ("Ceremony05", 1f, WrapMode.Once), ("Ceremony06", 1f, WrapMode.Once));

        manager.OnShot(0);
        Assert.Equal(10, manager.GetCurrentAnimationGroup()!.m_wID);
        Assert.True(manager.IsShotAnimation());
        // The manager's check and the group's own check with argument 0 give different answers for
        // the same running shot.
        Assert.False(manager.GetCurrentAnimationGroup()!.IsShotAnimation(0));
        manager.OnShot(5);
        Assert.Equal(10, manager.GetCurrentAnimationGroup()!.m_wID);

        var drawn = new HashSet<int>();
        // With five ceremonies drawn evenly, 300 draws make missing one practically impossible.
        // Ceremony06 is loaded too but must not be drawn, so 45 is absent from the result.
        for (var i = 0; i < 300; i++)
        {
            manager.OnRandomCeremony();
            drawn.Add(manager.GetCurrentAnimationGroup()!.m_wID);
        }
        Assert.Equal([40, 41, 42, 43, 44], drawn.Order());
    }

    [Fact]
    public void A_group_without_an_owner_does_not_start()
    {
        // Built from an id and a name alone, the group has nothing to play on, so starting it must
        // report false and leave it idle.
        var group = new RSGroupAnimation(3, "Idle");
        Assert.False(group.OnStartPlay(0));
        Assert.False(group.m_flagPlaying);
    }
}
