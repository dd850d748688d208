using Game.Platform;

namespace Game.Tests.Platform.CrossPromotion;

public sealed class PromotionFilterTests
{
    private const string Own = "com.moravel.fishing";

    [Theory]
    // allow, deny, id, country -> kept
    [InlineData("", "", "com.a", "kr", true)]
    [InlineData("empty", "empty", "com.a", "", true)]          // no filter: kept without a country
    [InlineData("all", "", "com.a", "", true)]
    [InlineData("all", "kr", "com.a", "kr", false)]            // "all" allows, the deny list drops kr
    [InlineData("jp|kr", "kr", "com.a", "kr", true)]           // an active allow list decides alone
    [InlineData("jp|us", "", "com.a", "kr", false)]
    [InlineData("kr", "", "com.a", "", false)]                 // an active filter needs a country
    [InlineData("", "us", "com.a", "", false)]
    [InlineData("", "us|de", "com.a", "kr", true)]
    [InlineData("krx", "", "com.a", "kr", true)]               // codes match by their first two characters
    [InlineData("KR", "", "com.a", "kr", false)]               // case counts
    [InlineData("k", "", "com.a", "k", false)]                 // a one-letter country matches nothing
    [InlineData("", "k", "com.a", "k", true)]
    [InlineData("", "", Own, "kr", false)]                     // the game's own entry
    public void Entries_are_kept_by_their_country_lists_and_id(string allow, string deny, string id, string country, bool kept) =>
        Assert.Equal(kept, PromotionFilter.Keeps(allow, deny, id, Own, country));
}
