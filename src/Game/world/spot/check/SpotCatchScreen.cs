using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Timing;
using Game.Core;
using Game.World.Fight;
using Game.World.Fight.Check;

namespace Game.World.Spot.Check;

/// <summary>
/// The spot check: one fishing spot loaded into the fishing world as the fishing screen loads it (rod, boat, map
/// and skies of the player's spot, or of <see cref="MapID"/>), and a scripted catch of a fish of the spot's own
/// table played on it from the cast to the landing by the fight check's driver. Some seconds after the landing
/// the next catch starts, with another fish, in the same scene: the sea, the boat and the sky run on, the rod
/// casts again. Not a game feature: a check that the world and the fight rules work together.
/// </summary>
public sealed partial class SpotCatchScreen : FightCheckScreen
{
    /// <summary>The spot to load; 0 takes the profile's.</summary>
    public ushort MapID { get; set; }
    /// <summary>The player's boat for the check (5000 to 5006); 0 keeps the profile's.</summary>
    public ushort BoatID { get; set; }
    /// <summary>The sky to start on (0 dawn to 3 night); -1 draws one as the fishing screen does.</summary>
    public int StartSky { get; set; } = -1;
    /// <summary>Only fish of the spot up to this rarity bite, so that the check's tackle lands them.</summary>
    public byte MaxRarity { get; set; } = 2;
    /// <summary>Seconds after the landing before the next catch starts; 0 stays on the landed fish.</summary>
    public float RestartAfter { get; set; } = 8f;

    public SpotWorld? Spot { get; private set; }
    /// <summary>The frame this catch's fish was landed in, or -1.</summary>
    public int LandingFrame { get; private set; } = -1;

    /// <summary>Catches started since the scene loaded, the first one included.</summary>
    public int Catches { get; private set; } = 1;

    private float _sinceLanding;
    private List<Core.Tables.FishTemplate>? _fishOfSpot;
    private FishingWorldLayout? _layout;

    protected override void PrepareWorld(MyObject profile)
    {
        GlobalData.OnLoadMapTemplateMgr();
        if (MapID > 0) profile.m_wMapID = MapID;
        if (BoatID > 0) profile.m_wBoat = BoatID;
        ChooseFish(profile.m_wMapID);
        // Every fish of the spot has its model ready before the first cast, for catch after catch.
        if (_fishOfSpot is { } fishOfSpot) MakeModelsAhead(fishOfSpot.Select(f => f.m_szResourcePath));
        _layout = GameObject.FindObjectOfType<FishingWorldLayout>();
        Spot = new SpotWorld(profile, _layout);
        Spot.OnLoadResource();
        PrepareEffects();
        Spot.SetSky();
        if (StartSky >= 0) StartOn(StartSky);
        PlayCamera("Casting");
        ShowEvent("Cast!");
    }

    // The lure's plop and the fish's splashes (two may play at once) are copied before the first cast.
    private void PrepareEffects()
    {
        if (Resources.TryLoad<GameObject>(SpotWorld.PlopEffectPath) is { } plop) Effects.EffectPool.Prepare(plop);
        if (SplashEffect.Length > 0 && Resources.TryLoad<GameObject>(SplashEffect) is { } splash) Effects.EffectPool.Prepare(splash, 2);
    }

    // The camera rig's clips; the camera under it faces forward again when the rig takes over from the fish.
    private void PlayCamera(string clip, bool faceForward = false)
    {
        if (_layout?.CameraRig is not { } rig || !rig) return;
        if (faceForward && Engine.Rendering.Camera.Main is { } camera && camera.Transform.Parent == rig.Transform)
            camera.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        rig.GetComponent<Engine.Animation.Animation>()?.Play(clip);
    }

    protected override void Update()
    {
        base.Update();
        if (Spot is null) return;
        Spot.FrameDuties(Time.DeltaTime);
        // The space key of a keyboard changes the sky, as on the fishing screen.
        if (Engine.Input.Input.GetKeyDown(Engine.Input.KeyCode.Space)) Spot.m_flagSkyChange = true;
        if (!Landed || RestartAfter <= 0f) return;
        _sinceLanding += Time.DeltaTime;
        if (_sinceLanding >= RestartAfter) NextCatch();
    }

    // The next catch on the same spot: a new fish of its table, the camera back on the cast, the rod casting.
    // Loading the scene again would play the same, but rebuild the whole world for it.
    private void NextCatch()
    {
        _sinceLanding = 0f;
        LandingFrame = -1;
        Catches++;
        ChooseFish(SingleTon.MyChar.m_wMapID);
        if (Engine.Rendering.Camera.Main?.GameObject.GetComponent<Engine.Animation.SmoothLookAt>() is { } follower)
            follower.Target = null;
        if (GameObject.Find(Fish.FishObject.AnchorName)?.GetComponent<Engine.Animation.Animation>() is { } anchor) anchor.Stop();
        StopLandingView();
        PlayCamera("Casting", faceForward: true);
        StartNextCatch();
        ShowEvent("Cast!");
    }

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        base.OnCallBackResult(nValue, pObject);
        if (nValue == FightCallBackIds.FishLanded && LandingFrame < 0)
        {
            LandingFrame = Time.FrameCount;
            Log.Info($"spot check: landed on frame {LandingFrame}");
            PlayCamera("Landing", faceForward: true);
            StartLandingView();
        }
        else if (nValue == Rod.RodObject.CallBackLureLanded)
        {
            ShowEvent("Bite!");
        }
    }

    // A fish of the spot's own table, drawn from the seeded random source.
    private void ChooseFish(ushort mapId)
    {
        var fish = _fishOfSpot ??= GlobalData.g_FishTemplateMgr.GetListRare(MaxRarity, mapId);
        if (fish.Count == 0)
        {
            Log.Warning($"spot check: map {mapId} has no fish up to rarity {MaxRarity}; keeping fish {FishID}");
            return;
        }
        FishID = fish[GameRandom.Range(0, fish.Count)].m_wRefID;
        Log.Info($"spot check: map {mapId}, fish {FishID}");
    }

    // Steps the cycle round to the wanted sky, so that a check can start at dusk or at night.
    private void StartOn(int sky)
    {
        if (Spot is null) return;
        for (var guard = 0; Spot.m_nSkyNum != sky % SpotWorld.SkyCount && guard < SpotWorld.SkyCount; guard++)
        {
            Spot.StartChangeSky();
            Spot.UpdateChangeSky(1f / SpotWorld.BlendRate);
        }
    }
}
