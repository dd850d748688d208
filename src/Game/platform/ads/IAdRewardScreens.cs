namespace Game.Platform.Ads;

/// <summary>What the video rewards need of the fishing screen while it is the current screen.</summary>
public interface IFishingAdScreen
{
    /// <summary>A video failed: closes the selection popup unless <paramref name="_Retry"/>, then says so.</summary>
    void ADFail(bool _Retry);

    /// <summary>Opens the screen's text popup with a message and a state line.</summary>
    void OpenTextPopup(string _message, string _state, int _index, bool _enable);

    /// <summary>Takes the level-up reward (hooks filled, the level's coins) and closes the level-up display.</summary>
    void LevelUpReward();
}

/// <summary>What the video rewards need of the shop while it is the current screen.</summary>
public interface IShopAdScreen
{
    /// <summary>A video failed: every shop offer's pending flag is cleared and the failure message shows.</summary>
    void ShopADFail();
}

/// <summary>The aquarium screen's feed counter, refreshed when a video brings feed.</summary>
public interface IAquaFeedScreen
{
    void SetFeedLabel(int fishFood);
}
