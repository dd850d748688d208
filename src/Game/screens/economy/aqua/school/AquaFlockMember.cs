using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Screens.Economy.Aqua.School;

/// <summary>One swimming fish of the tank's school: its model (the child "Model") and its touch sparkle.</summary>
public sealed class AquaFlockMember : Behaviour
{
    public const string TouchClip = "f_aqua_touch";
    public const string SwimClip = "f_swim";

    public AquaFlockController? m_pController;
    public GameObject? Model;
    public ParticleSystem? m_FishTouchEffcet;

    /// <summary>Where this member's steering state sits in the controller's school.</summary>
    public int AgentIndex { get; set; } = -1;

    /// <summary>The touch reaction, unless it is playing already: the sparkle, then the touch clip and back to swimming.</summary>
    public bool PlayTouch()
    {
        if (Model?.GetComponent<Animation>() is not { } animation || animation.IsPlaying(TouchClip)) return false;
        m_FishTouchEffcet?.Play();
        animation.Play(TouchClip);
        animation.PlayQueued(SwimClip);
        return true;
    }
}
