using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Tweens;
using Game.Core;
using Game.World.Ocean;
using Game.World.Rod;

namespace Game.World.Spot;

/// <summary>
/// The world of the chosen fishing spot, which the fishing screen owns and loads on its first frame: the rod
/// that matches the player's reel, the boat the player owns, the map model of the spot (with its water type),
/// and the four skies that the spot cycles through with a 5-second cross-fade, tinting the map, switching the
/// night light and the aurora, and lighting the spot (SpotWorld.Sky.cs). The secret stage has its own map and no
/// skies. A template or material that is missing is logged once and its part left out.
/// </summary>
public sealed partial class SpotWorld
{
    public const string PlopEffectPath = "Effect/Prefabs/Water_Plop";
    public const string MapLightMaterialPath = "Effect/Materials/Map_light00";
    public const string SecretMapPath = "World/scmap01";
    public const int MapCount = 11;

    private readonly MyObject _profile;
    private readonly FishingWorldLayout? _layout;
    private readonly SpotChoice _choice;

    public GameObject? m_pRodObject;
    public RodObject? m_pRod;
    public TweenPosition? m_TweenPositionRod;
    public Vector3 m_vRodPosition;
    public GameObject? m_pBoatObject;
    /// <summary>The boat's instance; the screen does not need it, the floating and the tests do.</summary>
    public GameObject? Boat { get; private set; }
    public GameObject? m_pMapObject;
    public GameObject? m_pMap;
    public Material? m_pMapLightMaterial;

    /// <summary>The spot the profile has chosen (its map, the rod of its reel, the secret stage when it is on).</summary>
    public SpotWorld(MyObject profile, FishingWorldLayout? layout) : this(profile, layout, SpotChoice.Of(profile)) { }

    /// <summary>A spot given apart from the profile's choice (the duel's map comes with its fish).</summary>
    public SpotWorld(MyObject profile, FishingWorldLayout? layout, SpotChoice choice)
    {
        _profile = profile;
        _layout = layout;
        _choice = choice;
        // The aurora waits, hidden, for a night on its map.
        m_pAurora = layout?.Aurora;
        m_pAurora?.SetActive(false);
    }

    private bool Secret => _choice.Secret;

    /// <summary>The map this spot shows.</summary>
    public ushort MapId => _choice.MapId;

    /// <summary>The rod template by reel: the "b" rod goes with reels 2018 to 2023.</summary>
    public static string RodPathFor(ushort reelId) => reelId is >= 2018 and <= 2023 ? "Prefabs/D00B" : "Prefabs/D00A";

    /// <summary>The boat template by boat id: 5000 to 5006 are B01A to B07A, anything else B01A.</summary>
    public static string BoatPathFor(ushort boatId) =>
        "Boat/" + (boatId is >= 5000 and <= 5006 ? $"B0{boatId - 4999}A" : "B01A");

    public static string MapPathFor(ushort mapId) => "World/map_" + mapId;

    /// <summary>Loads the spot: rod, boat, map (and its look on the sea) and the night-light material.</summary>
    public void OnLoadResource()
    {
        LoadRod();
        LoadBoat();
        var mapPath = Secret ? SecretMapPath : MapPathFor(MapId);
        m_pMapObject = Load(mapPath);
        if (m_pMapObject is not null)
        {
            m_pMap = EngineObject.Instantiate(m_pMapObject);
            if (!Secret && MapId == 6) VaryAnimationSpeeds(m_pMap);
            if (m_pMap.GetComponent<SpotLook>() is { } look && _layout?.Ocean is { } ocean) look.ApplyTo(ocean);
        }
        m_pMapLightMaterial = Resources.TryLoad<Material>(MapLightMaterialPath);
        if (m_pMapLightMaterial is null) Log.Warning($"spot: no material '{MapLightMaterialPath}'; night lights keep their own order");
    }

    private void LoadRod()
    {
        m_pRodObject = Load(_choice.RodPath);
        if (m_pRodObject is null) return;
        var rod = EngineObject.Instantiate(m_pRodObject);
        if (_layout?.RodAnchor is { } anchor && anchor)
            rod.Transform.SetPositionAndRotation(anchor.Transform.Position, anchor.Transform.Rotation);
        m_vRodPosition = rod.Transform.Position;
        m_pRod = rod.GetComponent<RodObject>();
        m_pRod?.SetEffect(Resources.TryLoad<GameObject>(PlopEffectPath));
        m_TweenPositionRod = rod.GetComponent<TweenPosition>();
        if (m_TweenPositionRod is not null) m_TweenPositionRod.Enabled = false;
        if (_profile.m_wLureEffect && m_pRod is not null) LureEffectWanted?.Invoke(m_pRod);
    }

    /// <summary>Where the screen lights the lure when the player's lure effect is on.</summary>
    public Action<RodObject>? LureEffectWanted { get; set; }

    private void LoadBoat()
    {
        m_pBoatObject = Load(BoatPathFor(_profile.m_wBoat));
        if (m_pBoatObject is null) return;
        Boat = EngineObject.Instantiate(m_pBoatObject);
        _layout?.Float(Boat);
    }

    // Map 6's ice drifts at its own pace: every clip state under the map plays at a speed of its own.
    private static void VaryAnimationSpeeds(GameObject map)
    {
        foreach (var animation in map.GetComponentsInChildren<Animation>(includeInactive: true))
            foreach (var state in animation.States)
                state.Speed = GameRandom.Range(0.5f, 1f);
    }

    private static GameObject? Load(string path)
    {
        var template = Resources.TryLoad<GameObject>(path);
        if (template is null) Log.Warning($"spot: no template '{path}'; the spot goes without it");
        return template;
    }
}
