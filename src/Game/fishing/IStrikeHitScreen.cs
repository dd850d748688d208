namespace Game.Fishing;

/// <summary>What a catch screen does itself while <see cref="StrikeHit"/> runs a strike: where its rod rests again.</summary>
public interface IStrikeHitScreen : IReelScreen
{
    /// <summary>The rod goes back to where it rests and its shake stops.</summary>
    void RodToRest();
}
