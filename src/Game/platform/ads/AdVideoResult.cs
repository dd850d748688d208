namespace Game.Platform.Ads;

/// <summary>How one shown video ended: it failed to show (no fill, an error), was closed early, or was watched.</summary>
public enum AdVideoResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
