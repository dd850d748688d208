/*
 * Checks how the fish table sorts its rows into spot, rare, secret and duel lists, and how it
 * scales and animates fish models. The constructor loads a small made-up table, whose lines give
 * id, spot and rarity, before each test, and Dispose releases the fixture. The list tests depend
 * on exactly these rows, so adding or changing one can alter several expected id lists.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Game.Core.Tables;

namespace Game.Tests.Core.Tables;

public sealed class FishTemplateMgrTests : IDisposable
{
    private readonly TableFixture _fixture = new();
    private readonly FishTemplateMgr _fish = new();

    public FishTemplateMgrTests()
    {
        _fixture.Register("Fixtures/Fish", "header",
            TableFixture.FishLine(1, 3, 1),
            TableFixture.FishLine(2, 3, 2),
            TableFixture.FishLine(3, 3, 3),
            TableFixture.FishLine(4, 3, 5),
            TableFixture.FishLine(5, 9, 3),
            TableFixture.FishLine(6, 10, 3),
            TableFixture.FishLine(24, 1, 1, length: 3000),
            TableFixture.FishLine(43, 4, 5, length: 45000),
            TableFixture.FishLine(1000, 3, 1),
            TableFixture.FishLine(1003, 3, 3));
        _fish.OnDataLoad("Fixtures/Fish");
    }

    public void Dispose() => _fixture.Dispose();

    private static ushort[] Ids(IEnumerable<FishTemplate> fish) => fish.Select(f => f.m_wRefID).ToArray();

    [Fact]
    public void SpotListsHoldIdsUpToOneThousandAndTheDuelListIdsFromOneThousand()
    {
        // Fish 1003 is also on spot 3 but is missing here, because its id is above 1000.
        Assert.Equal([1, 2, 3, 4, 1000], Ids(_fish.GetList(3)));
        // Fish 1000 would fight a duel on map 0: it is a fish of its spot only.
        Assert.Equal([1003], Ids(_fish.GetListMulti()));
        Assert.Empty(_fish.GetList(5));
    }

    [Fact]
    public void TheRareListKeepsRaritiesUpToTheLimit()
    {
        // The first argument is the rarity limit, inclusive, and the second the spot. Fish 4 has
        // rarity 5 and drops out.
        Assert.Equal([1, 2, 3, 1000], Ids(_fish.GetListRare(3, 3)));
        Assert.Equal([1, 1000], Ids(_fish.GetListRare(1, 3)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void TheSecretListIgnoresItsArgumentAndSkipsSpotsNineAndTen(byte rarity)
    {
        // Only rarity 3 counts, whatever is passed. Fish 5 and 6 have it too, but lie on spots 9
        // and 10.
        Assert.Equal([3, 1003], Ids(_fish.GetSecretList(rarity)));
    }

    /// <summary>
    /// Each length step includes its upper bound: 4000 still gives 0.7, while 4000.5 falls into the
    /// next step, 0.8.
    /// </summary>
    [Theory]
    [InlineData(4000f, 0.7f)]
    [InlineData(4000.5f, 0.8f)]
    [InlineData(10000f, 1.0f)]
    [InlineData(10001f, 1.2f)]
    [InlineData(300000f, 3.0f)]
    public void TheModelScaleFollowsTheBaseLength(float length, float scale)
    {
        var model = new GameObject("model");
        _fish.FishScale(new FishTemplate { m_fLength = length }, model);
        Assert.Equal(new Vector3(scale), model.Transform.LocalScale);
    }

    [Fact]
    public void AFishLongerThanTheScaleTableKeepsItsScale()
    {
        var model = new GameObject("model");
        model.Transform.LocalScale = new Vector3(0.5f);
        // One past the last bound of 300000 no step matches, so the scale set beforehand must
        // survive.
        _fish.FishScale(new FishTemplate { m_fLength = 300001 }, model);
        Assert.Equal(new Vector3(0.5f), model.Transform.LocalScale);
    }

    /// <summary>
    /// Id 999 has no row of its own and comes out as fish 24, whose length 3000 gives 0.7. Fish 43
    /// has length 45000, which gives 2.2.
    /// </summary>
    [Theory]
    [InlineData(999, "F024N01A", "f_swim", 0.7f)]
    [InlineData(43, "F043N01A", "f_whale_swim", 2.2f)]
    public void TheAquariumModelSwimsWithItsClipAtItsScale(ushort id, string model, string swimClip, float scale)
    {
        Resources.Register("Fish/" + model, new GameObject(model));
        Resources.Register(FishTemplateMgr.SwimClip, new AnimationClip("f_swim"));
        Resources.Register(FishTemplateMgr.WhaleSwimClip, new AnimationClip("f_whale_swim"));
        Resources.Register(FishTemplateMgr.TouchClip, new AnimationClip("f_aqua_touch"));

        var fish = _fish.CreateFishObj(id, false);

        Assert.NotNull(fish);
        Assert.Equal(model, fish.Name);
        Assert.Equal(new Vector3(scale), fish.Transform.LocalScale);
        var animation = fish.GetComponent<Animation>()!;
        // The swim clip is stored under the key f_swim even for a whale, so callers play one name;
        // the clip's own name shows which was chosen.
        Assert.Equal(swimClip, animation.GetClip("f_swim")!.Name);
        Assert.NotNull(animation.GetClip("f_aqua_touch"));
        Assert.True(animation.IsPlaying("f_swim"));
    }

    /// <summary>
    /// The choice goes by id alone, with no table row or length needed.
    /// </summary>
    [Theory]
    [InlineData(43, FishTemplateMgr.WhaleSwimClip)]
    [InlineData(1007, FishTemplateMgr.WhaleSwimClip)]
    [InlineData(87, FishTemplateMgr.SwimClip)]
    [InlineData(1003, FishTemplateMgr.SwimClip)]
    public void WhalesSwimWithTheWhaleClip(ushort id, string clip) => Assert.Equal(clip, FishTemplateMgr.SwimClipFor(id));

    [Fact]
    public void TheDiagnosticTextListsTheFightValues()
    {
        // The array field prints as its type name, System.String[], and not its contents; that is
        // part of the expected text.
        Assert.Equal("[FishTemplate] 24 1 System.String[] 1 1 F024N01A 100 3000 10 20 5 1 30", _fish.GetTemplate(24)!.ToString());
    }
}
