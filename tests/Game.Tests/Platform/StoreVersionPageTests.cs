/*
 * Checks how a version number is cut out of a store page and how the page is fetched. The first
 * class feeds ReadVersion literal strings and compares through Text, with null meaning no usable
 * version. The second serves paths from a loopback server, puts the address in
 * ServiceSettings.Current and steps a headless host until the callback arrives. That setting and
 * the engine's state are static, so ResetAll runs before and after each test.
 */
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
        // The closing bracket counts towards the limit: after 100 spaces it is the 106th
        // character, after 94 spaces exactly the 100th.
        Assert.Null(StoreVersionPage.ReadVersion("softwareVersion\">" + new string(' ', 100) + "1.2.3<"));
        Assert.NotNull(StoreVersionPage.ReadVersion("softwareVersion\">" + new string(' ', 94) + "1.2.3<"));
    }
}

public sealed class StoreVersionPageSourceTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly Engine.Hosting.HeadlessHost _host;

    public StoreVersionPageSourceTests()
    {
        Game.Tests.Core.TestStatics.ResetAll();
        _host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.HostOptions { RethrowExceptions = true });
        Engine.Core.SceneManager.Register("Empty", _ => { });
        Assert.True(_host.Start("Empty"));
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        Game.Tests.Core.TestStatics.ResetAll();
    }

    [Theory]
    [InlineData("/store", "1.3.0")]
    [InlineData("/error", null)]
    [InlineData("/ok", null)]
    [InlineData("/reset", null)]
    [InlineData(null, null)]
    public void The_page_is_fetched_without_blocking_and_answered_on_the_main_thread(string? path, string? expected)
    {
        var address = path is null ? "" : _server.Address(path);
        ServiceSettings.Current = ServiceSettings.Parse($"{{\"addresses\": {{\"storeVersionPage\": \"{address}\"}}}}");
        var answered = false;
        int[]? version = null;
        // Taken before the request, so the callback can prove that it runs on the thread that
        // steps the host.
        var mainThread = Environment.CurrentManagedThreadId;

        new StoreVersionPageSource().RequestVersion(v =>
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            answered = true;
            version = v;
        });
        // The answer arrives while the host is stepped. At most 3000 steps with one millisecond
        // sleeps let a lost answer fail the test instead of hanging it.
        for (var i = 0; i < 3000 && !answered; i++)
        {
            _host.Step();
            Thread.Sleep(1);
        }

        Assert.True(answered);
        Assert.Equal(expected, version is null ? null : StoreVersionPage.Text(version));
    }
}
