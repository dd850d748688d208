/*
 * Checks that PromotionPictureCache derives a picture's file name from the whole address,
 * repeatably, and that no address can lead outside the cache folder.
 */
using Game.Platform;

namespace Game.Tests.Platform.CrossPromotion;

public sealed class PictureCacheTests
{
    private static readonly PromotionPictureCache Cache = new(Path.Combine(Path.GetTempPath(), "moravel-tests", "MoreGames"));

    [Fact]
    public void Two_addresses_with_the_same_last_segment_get_two_files()
    {
        var a = Cache.FileOf("https://cdn-a.example/games/icon.png");
        var b = Cache.FileOf("https://cdn-b.example/other/icon.png");
        Assert.NotEqual(a, b);
        Assert.Equal(a, Cache.FileOf("https://cdn-a.example/games/icon.png"));
    }

    /// <summary>
    /// The rows try backslashes, escaped slashes, escaped dots and an address without a last
    /// segment.
    /// </summary>
    [Theory]
    [InlineData(@"https://cdn.example/x/..\..\..\settings.json")]
    [InlineData("https://cdn.example/x/..%2F..%2Fsettings.json")]
    [InlineData("https://cdn.example/x/%2e%2e/%2e%2e/evil.png")]
    [InlineData("https://cdn.example/")]
    public void Every_address_names_a_file_directly_in_the_cache_folder(string address)
    {
        var file = Cache.FileOf(address);
        // Full paths resolve any ".." before the comparison, so a climbing name would show as a
        // different folder.
        Assert.Equal(Path.GetFullPath(Cache.Folder), Path.GetDirectoryName(Path.GetFullPath(file)));
        Assert.Matches("^[0-9a-f]{32}\\.(png|webp)$", Path.GetFileName(file));
    }
}
