/*
 * Checks the digit pictures used to show numbers: splitting a number into digits, loading a set of
 * twelve textures, registering sets by kind, and rolling an effect through the digits. Slots 0 to
 * 9 of a set are the digits, 10 is the plus sign and 11 the minus sign, and a set has to be loaded
 * before it gives any picture. The registry keeps one set per kind, and the number effect takes
 * its pictures from a loaded set and puts them on another object's renderer.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

public sealed class DigitSetTests
{
    /// <summary>
    /// Loads the set at once, because a set that was only constructed returns null for its slots.
    /// </summary>
    private static NumberTexture LoadedSet(byte kind)
    {
        var set = new NumberTexture(kind);
        set.OnDataLoad();
        return set;
    }

    [Theory]
    [InlineData(105u, new byte[] { 1, 0, 5 })]
    [InlineData(1000u, new byte[] { 1, 0, 0, 0 })]
    [InlineData(7u, new byte[] { 7 })]
    [InlineData(0u, new byte[] { 0 })]
    public void Numbers_split_into_their_digits_most_significant_first(uint number, byte[] digits) =>
        Assert.Equal(digits, NumberTexture.GetArrayNumber(number));

    [Fact]
    public void The_set_loads_its_twelve_pictures_from_their_paths_and_lists_numbers_with_signs()
    {
        using var core = new CoreTestHost();
        var set = LoadedSet(1);
        // Going through the set's own lookup lets the lists below be compared with the very
        // textures it holds.
        Texture Slot(int slot) => set.GetTexture((byte)slot)!;

        Assert.All(Enumerable.Range(0, 12), slot => Assert.NotNull(set.GetTexture((byte)slot)));
        Assert.Equal("3r", Slot(3).Name);
        Assert.Equal("plusr", Slot(10).Name);
        Assert.Equal("minusr", Slot(11).Name);
        // The array form runs from the lowest digit up and puts the sign last: 305 gives 5, 0, 3,
        // plus. The list form below reads the other way, sign first, so -42 gives minus, 4, 2.
        Assert.Equal([Slot(5), Slot(0), Slot(3), Slot(10)], set.GetTexture(305u, true, false));
        Assert.Equal([Slot(11), Slot(4), Slot(2)], set.GetTextureList(-42, false));
        Assert.Equal([Slot(10), Slot(4), Slot(2)], set.GetTextureList(42, true));
        Assert.Equal([Slot(0)], set.GetTextureList(0, false));

        var white = LoadedSet(3);
        Assert.Equal(3, white.GetTexture(305u, false, true).Length);
        Assert.Equal("G_Number_7", LoadedSet(4).GetTexture(7)!.Name);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(200)]
    [InlineData(255)]
    public void An_index_past_the_minus_sign_gives_no_picture(int index)
    {
        using var core = new CoreTestHost();
        Assert.Null(LoadedSet(1).GetTexture((byte)index));
        // A null can also come from a set that was not loaded, or, on the next line, from a loaded
        // set of a kind that has no pictures.
        Assert.Null(new NumberTexture(1).GetTexture(3));
        Assert.Null(LoadedSet(9).GetTexture(3));
    }

    [Fact]
    public void A_kind_is_registered_and_loaded_once()
    {
        using var core = new CoreTestHost();
        var registry = new NumberTextureMgr();
        registry.AddNumberTexture(1);
        var first = registry.GetNumberTexture(1)!;
        var other = new NumberTexture(1);

        registry.AddNumberTexture(1);
        registry.AddNumberTexture(other);

        Assert.Same(first, registry.GetNumberTexture(1));
        // The refused duplicate was not even loaded, so registering a taken kind costs nothing and
        // leaves the first set in place.
        Assert.False(other.m_flagLoad);
        Assert.Equal(1, registry.GetCount());
        GlobalData.OnLoadNumberTexture();
        Assert.NotNull(GlobalData.g_pNumberTextureMgr.GetNumberTexture(1)!.GetTexture(9));
    }

    [Fact]
    public void A_number_effect_waits_rolls_through_the_digits_and_settles_on_its_digit()
    {
        using var core = new CoreTestHost(frameTime: 0.01f);
        var set = LoadedSet(1);
        var shown = new GameObject("Digit");
        shown.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Quad();
        var renderer = shown.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find("Unlit/Transparent"));
        var holder = new GameObject("Effect");
        var effect = holder.AddComponent<NumberEffectObject>();
        effect.SetUp(shown, set, 7);
        core.Host.Step();

        var seen = new List<string>();
        // Together with the step above this stays just under one second, the time in which the
        // effect must not have touched the renderer yet.
        for (var t = 0f; t < 0.98f; t += 0.01f)
        {
            core.Host.Step();
            if (renderer.Material?.MainTexture is { } texture) seen.Add(texture.Name);
        }
        Assert.Empty(seen);

        while (!effect.m_flagEnd)
        {
            core.Host.Step();
            if (renderer.Material?.MainTexture is { } texture) seen.Add(texture.Name);
        }
        // The end flag is seen first; one more frame runs before the effect's holder is checked
        // for removal.
        core.Host.Step();

        // Pairs each recorded name with the next one and counts the differences. The roll lasts
        // about three seconds, so 55 to 75 changes mean a new digit roughly every 0.04 to 0.055
        // seconds.
        var changes = seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second);
        Assert.InRange(changes, 55, 75);
        Assert.Equal(10, seen.Distinct().Count());
        Assert.Equal("7r", renderer.Material!.MainTexture!.Name);
        Assert.InRange(effect.m_fCurTime, 4f, 4.05f);
        Assert.False(holder.IsAlive);
    }
}
