namespace Game.Platform;

/// <summary>Where the version that the store offers comes from (the store page of the game).</summary>
public interface IStoreVersionSource
{
    /// <summary>Asks for the offered version; the answer ({ major, minor, patch }, or none) may come later.</summary>
    void RequestVersion(Action<int[]?> answer);
}

/// <summary>A store page that offers <see cref="OfferedVersion"/> (none by default), answered at once.</summary>
public sealed class StoreVersionStandIn : IStoreVersionSource
{
    public int[]? OfferedVersion { get; set; }

    public int Requests { get; private set; }

    public void RequestVersion(Action<int[]?> answer)
    {
        Requests++;
        answer(OfferedVersion);
    }
}
