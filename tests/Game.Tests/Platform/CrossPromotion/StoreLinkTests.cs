/*
 * Checks that StoreLinks.DetailsLink joins prefix and package only when both are acceptable, and
 * returns null otherwise.
 */
using Game.Platform;

namespace Game.Tests.Platform.CrossPromotion;

public sealed class StoreLinkTests
{
    private const string Prefix = "https://store.moravel.example/details?id=";

    /// <summary>
    /// Letters, digits, dots and underscores pass unchanged; a slash, ampersand, space, colon,
    /// empty text or null gives no link.
    /// </summary>
    [Theory]
    [InlineData("com.moravel.reef", Prefix + "com.moravel.reef")]
    [InlineData("com_moravel.Reef2", Prefix + "com_moravel.Reef2")]
    [InlineData("com.moravel/../evil", null)]
    [InlineData("com.moravel&next=https://evil.example", null)]
    [InlineData("com moravel", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_plain_package_names_make_a_link(string? package, string? link) =>
        Assert.Equal(link, StoreLinks.DetailsLink(Prefix, package));

    /// <summary>
    /// The package is a valid one here, so the refusal can only come from the prefix.
    /// </summary>
    [Theory]
    [InlineData("http://store.moravel.example/details?id=")]
    [InlineData("file:///tmp/")]
    [InlineData("")]
    public void Only_an_https_prefix_makes_a_link(string prefix) =>
        Assert.Null(StoreLinks.DetailsLink(prefix, "com.moravel.reef"));
}
