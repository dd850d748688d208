using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Timing;
using Game.Core;
using Game.Platform;
using Game.World.Rod;
using Game.World.Spot;

namespace Game.Duel;

// The duel's world: the rod of the player's reel, the owned boat, the map of the duel fish, the four skies with
// their cycle, the music, and the special-buff icons. The world is built from the host's fish, so every player of
// the room fishes on the same map.
public partial class FightingMultiUI
{
    public static readonly string[] BgmPaths = ["Sound/BGM/BGM_Fighting", "Sound/BGM/BGM_Award", "Sound/BGM/BGM_Fighting_Boss"];
    /// <summary>Up to this reel the rod is the first model, from the next one on the second.</summary>
    public const ushort LastFirstRodReel = 2017;

    public SpotWorld? m_pSpot;
    public AudioSource? m_pBGM;
    public AudioClip?[] m_pBGMClip = new AudioClip?[3];

    public RodObject? m_pRod => m_pSpot?.m_pRod;
    public GameObject? m_pMap => m_pSpot?.m_pMap;
    public int m_nSkyNum => m_pSpot?.m_nSkyNum ?? 0;

    /// <summary>Whether the spot is loaded (it waits for the host's fish).</summary>
    public bool IsWorldBuilt => m_pSpot is not null;

    public static string RodPathFor(ushort reel) => reel <= LastFirstRodReel ? "Prefabs/D00A" : "Prefabs/D00B";

    /// <summary>The map of a duel fish: its id minus 1000.</summary>
    public static ushort MapOf(ushort fishId) => (ushort)(fishId - 1000);

    /// <summary>The rod, the boat and the map of the duel fish (the night-light material with them).</summary>
    public void OnLoadResource()
    {
        if (m_pMyChar is not { } p) return;
        m_wFishID = p.m_wFishID;
        m_wMapID = p.m_wMultiMapID = MapOf(p.m_wFishID);
        var layout = GameObject.FindObjectOfType<FishingWorldLayout>();
        if (layout is null) Log.Warning("duel: the scene has no fishing world; the spot loads without its places");
        m_pSpot = new SpotWorld(p, layout, new SpotChoice(m_wMapID, RodPathFor(p.m_wReel), Secret: false));
        m_pSpot.OnLoadResource();
        m_pAurora ??= layout?.Aurora;
    }

    /// <summary>The four skies from a random one, with the map's tint, its night light and the aurora of map 4.</summary>
    public void SetSky() => m_pSpot?.SetSky();

    /// <summary>The three music clips; with music on, the first waits on the source, looping.</summary>
    public void LoadBGM()
    {
        m_pBGM ??= m_pMain?.GameObject.GetComponent<AudioSource>() ?? GameObject.GetComponent<AudioSource>();
        if (m_pBGM is null)
        {
            m_pBGM = GameObject.AddComponent<AudioSource>();
            m_pBGM.PlayOnAwake = false;
        }
        m_pBGMClip = new AudioClip?[BgmPaths.Length];
        for (var i = 0; i < BgmPaths.Length; i++)
        {
            m_pBGMClip[i] = Resources.TryLoad<AudioClip>(BgmPaths[i]);
            if (m_pBGMClip[i] is null) Log.Warning($"duel: no music '{BgmPaths[i]}'");
        }
        if (!GlobalData.g_flagBGMSound) return;
        m_pBGM.Clip = m_pBGMClip[0];
        m_pBGM.Loop = true;
    }

    /// <summary>
    /// The sky's frame: a change every 500 s of the profile's sky clock and the running blend. The space key moves
    /// the sky on only with the debug choices switched on; in a duel it is an ordinary key.
    /// </summary>
    private void StepSky()
    {
        if (m_pSpot is null) return;
        if (ServiceSettings.Current.DebugScreens && Input.GetKeyDown(KeyCode.Space)) m_pSpot.m_flagSkyChange = true;
        m_pSpot.FrameDuties(Time.DeltaTime);
    }

    /// <summary>One frame of a running change of sky.</summary>
    public void UpdateChangeSky() => m_pSpot?.UpdateChangeSky(Time.DeltaTime);

    /// <summary>Without a special buff its icons hide and the stats are worked out again; with one nothing changes here.</summary>
    public void UpdateBuff()
    {
        if (m_pMyChar is not { } p) return;
        if (!p.m_isSpecialBuff) SetBuffActive(false);
        if (m_pUILabelLeaderboard is { } label) label.Text = p.SpecialBuffText;
    }

    /// <summary>Hides the special-buff icons and works out the player's stats again; the argument is not used.</summary>
    public void SetBuffActive(bool isBuffStart)
    {
        m_pBuffIcon?.SetActive(false);
        m_pMyChar?.SetStats();
    }

    /// <summary>Advertising callbacks: nothing on this screen.</summary>
    public void OnVideoFinished(bool ad_shown) { }

    public void OnV4VCResult(bool success, string name, int amount) { }
}
