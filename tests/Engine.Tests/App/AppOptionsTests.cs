/*
 * Checks how AppOptions.Parse turns command-line arguments into an options object and an error
 * text. Good arguments must leave the error null, and bad ones must yield a message containing a
 * given fragment. The last test skips parsing and asks a default object for its data folder.
 */
using App;

namespace Engine.Tests.App;

public sealed class AppOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = AppOptions.Parse(["--data-dir", "d", "--headless", "--paced", "--frames", "5", "--fixed-dt", "0.02",
            "--seed", "7", "--scene", "Lobby", "--screenshot", "s.png", "--script", "run.txt", "--msaa", "off"], out var error);
        Assert.Null(error);
        // The whole object is compared, so an option missing from the arguments, such as the edge
        // filter, must keep its default.
        Assert.Equal(new AppOptions
        {
            DataDirectory = "d", Headless = true, Paced = true, Frames = 5, FixedDeltaTime = 0.02f, Seed = 7, Scene = "Lobby",
            ScreenshotPath = "s.png", ScriptPath = "run.txt", Multisampling = false,
        }, options);
    }

    /// <summary>
    /// Each message is only a fragment of the error. The seed 99999999999 is all digits but exceeds
    /// the int maximum of 2147483647, and is still reported as not a whole number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "whole number above 0")]
    [InlineData(new[] { "--fixed-dt", "fast" }, "number above 0")]
    [InlineData(new[] { "--fly" }, "unknown option '--fly'")]
    [InlineData(new[] { "--msaa", "4x" }, "--msaa needs on or off")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed needs a whole number")]
    [InlineData(new[] { "--edge-filter", "fxaa" }, "--edge-filter needs on or off")]
    public void A_bad_option_is_reported(string[] args, string message)
    {
        AppOptions.Parse(args, out var error);
        Assert.Contains(message, error);
    }

    /// <summary>
    /// Null means the command line said nothing, which must stay distinct from an explicit off.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--edge-filter", "on" }, true)]
    [InlineData(new[] { "--edge-filter", "off" }, false)]
    public void The_edge_filter_follows_the_stored_setting_unless_the_command_line_says(string[] args, bool? expected)
    {
        var options = AppOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(expected, options.EdgeFilter);
    }

    [Fact]
    public void The_data_folder_defaults_to_the_users_data_home()
    {
        var resolved = new AppOptions().ResolveDataDirectory();
        Assert.EndsWith(Game.GameInfo.DataFolderName, resolved);
    }
}
