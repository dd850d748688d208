using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class PurchaseWindowTests
{
    /// <summary>The shipped purchase check in a real window: sign-in, the store's dialog over the wait overlay, and the
    /// granted coins (the script fails unless they arrive); the screenshots are for people to look at.</summary>
    [SkippableFact]
    public void A_purchase_goes_through_the_dialog_and_the_wait_overlay_to_the_granted_coins()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript("PurchaseCheck.script", dir, "--fixed-dt", "0.0166667");

        Assert.True(exitCode == 0, output);
        foreach (var shot in new[] { "signed-in", "dialog", "waiting", "granted" })
            Assert.True(File.Exists(Path.Combine(dir, $"purchase-check-{shot}.png")), shot);
        Assert.Contains("store account: signed in as", output);
    }
}
