namespace Game.World.Fish;

/// <summary>What the hooked fish's rules ask of its model and widgets at the moments they happen.</summary>
public interface IHookedFishView
{
    /// <summary>A fight event started: the leap out of the water.</summary>
    void OnEventJump(bool movingLeft);

    /// <summary>The catch failed: the escape leap.</summary>
    void OnFailJump();

    /// <summary>A damage tick landed: show the number.</summary>
    void OnDamageDisplay(int damage);

    /// <summary>The fish entered a band where the camera turns to it, centred or off to one side.</summary>
    void OnCameraLook(bool centred);
}
