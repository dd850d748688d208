using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.World.Rod;
using Game.World.Spot;

namespace Game.Fishing;

// The spot's world and its music: the parts of the world live in the spot (SpotWorld), the screen keeps them.
public sealed partial class FightingUI
{
    public static readonly string[] BgmPaths = ["Sound/BGM/BGM_Fighting", "Sound/BGM/BGM_Award", "Sound/BGM/BGM_Fighting_Boss"];

    public SpotWorld? m_pSpot;
    public AudioSource? m_pBGM;
    public AudioClip?[] m_pBGMClip = new AudioClip?[3];

    public RodObject? m_pRod => m_pSpot?.m_pRod;
    public GameObject? m_pMap => m_pSpot?.m_pMap;
    public GameObject?[] m_pSky => m_pSpot?.m_pSky ?? [];
    public int m_nSkyNum => m_pSpot?.m_nSkyNum ?? 0;

    /// <summary>The three music clips (fight, award, boss fight); with music on, the fight clip waits on the source, looping.</summary>
    public void LoadBGM()
    {
        m_pBGM ??= GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        m_pBGM.PlayOnAwake = false;
        m_pBGMClip = new AudioClip?[BgmPaths.Length];
        for (var i = 0; i < BgmPaths.Length; i++)
        {
            m_pBGMClip[i] = Resources.TryLoad<AudioClip>(BgmPaths[i]);
            if (m_pBGMClip[i] is null) Log.Warning($"fishing: no music '{BgmPaths[i]}'");
        }
        if (!GlobalData.g_flagBGMSound) return;
        m_pBGM.Clip = m_pBGMClip[0];
        m_pBGM.Loop = true;
    }

    /// <summary>Loads the spot of the profile into the scene's fishing world: rod, boat, map.</summary>
    public void OnLoadResource()
    {
        if (m_pMyChar is null) return;
        var layout = GameObject.FindObjectOfType<FishingWorldLayout>();
        if (layout is null) Log.Warning("fishing: the scene has no fishing world; the spot loads without its places");
        m_pSpot = new SpotWorld(m_pMyChar, layout);
        m_pSpot.OnLoadResource();
    }

    /// <summary>The four skies of the spot from a random one, with the map's tint and night light.</summary>
    public void SetSky() => m_pSpot?.SetSky();

    /// <summary>One frame of a running change of sky.</summary>
    public void UpdateChangeSky() => m_pSpot?.UpdateChangeSky(Engine.Timing.Time.DeltaTime);
}
