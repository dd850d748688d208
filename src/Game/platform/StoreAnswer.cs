namespace Game.Platform;

/// <summary>How the stand-in store answers a sign-in or a cloud load.</summary>
public enum StoreAnswer
{
    /// <summary>Signed in; a cloud record is there and was read.</summary>
    Success,
    /// <summary>The sign-in or the transfer failed.</summary>
    Failure,
    /// <summary>Signed in, but the cloud holds no record yet.</summary>
    NoRecord,
    /// <summary>No answer ever comes.</summary>
    Never,
}
