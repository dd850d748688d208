using Game.Platform;

namespace Game.Tests.Platform;

public sealed class StoreVersionPageTests
{
    [Theory]
    [InlineData("<div itemprop=\"softwareVersion\"> 1.3.0 </div>", "1.3.0")]
    [InlineData("a softwareVersion\">1.2.10<b softwareVersion\">9.9.9<", "1.2.10")]
    [InlineData("softwareVersion\">\n  2.0.0\t</span>", "2.0.0")]
    [InlineData("softwareVersion\">2.0</div>", null)]
    [InlineData("softwareVersion\">1.2.3.4</div>", null)]
    [InlineData("softwareVersion\">1.-2.3</div>", null)]
    [InlineData("softwareVersion\">1.2.x</div>", null)]
    [InlineData("softwareVersion\">1,2.3</div>", null)]
    [InlineData("softwareVersion\">1.2.3", null)]
    [InlineData("<html>no marker</html>", null)]
    [InlineData("", null)]
    public void The_version_is_three_invariant_numbers_after_the_marker(string page, string? expected)
    {
        var version = StoreVersionPage.ReadVersion(page);
        Assert.Equal(expected, version is null ? null : StoreVersionPage.Text(version));
    }

    [Fact]
    public void The_end_of_the_version_must_come_within_a_hundred_characters_of_the_marker()
    {
        Assert.Null(StoreVersionPage.ReadVersion("softwareVersion\">" + new string(' ', 100) + "1.2.3<"));
        Assert.NotNull(StoreVersionPage.ReadVersion("softwareVersion\">" + new string(' ', 94) + "1.2.3<"));
    }
}
