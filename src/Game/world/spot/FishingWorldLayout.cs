using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.World.Ocean;

namespace Game.World.Spot;

/// <summary>
/// Where the fishing world's loaded parts go, on the root of the world's template: the sea, the sun that the
/// skies light, the place of the rod in the angler's hands, the aurora of the night sky, and how the player's
/// boat floats on the waves.
/// </summary>
public sealed class FishingWorldLayout : Behaviour
{
    public OceanCS? Ocean { get; set; }
    public Light? Sun { get; set; }
    public GameObject? RodAnchor { get; set; }
    /// <summary>The scene's "aurora 1", shown only at night on its map.</summary>
    public GameObject? Aurora { get; set; }
    /// <summary>The camera rig "MainCameraAni", which plays the camera clips, with the main camera under it.</summary>
    public GameObject? CameraRig { get; set; }

    public float BoatMass { get; set; } = 1f;
    public float BoatBuoyancy { get; set; } = 10f;
    public float BoatDamping { get; set; } = 1.2f;
    public float BoatAngularDrag { get; set; } = 0.8f;

    /// <summary>Lets the boat ride the waves: a body pushed up at its corners by the water height.</summary>
    public void Float(GameObject boat)
    {
        if (boat.GetComponent<Rigidbody>() is not { } body)
        {
            body = boat.AddComponent<Rigidbody>();
            body.Mass = BoatMass;
            body.AngularDrag = BoatAngularDrag;
        }
        if (boat.GetComponent<BoyancyCS>() is not null) return;
        var buoyancy = boat.AddComponent<BoyancyCS>();
        buoyancy.mag = BoatBuoyancy;
        buoyancy.dampCoeff = BoatDamping;
        if (Ocean is not null) buoyancy.ocean = Ocean;
    }
}
