using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.World.Spot;

// The four skies: dawn (0), day (1), dusk (2) and night (3), in a fixed cycle from a random start.
public sealed partial class SpotWorld
{
    public const int SkyCount = 4;
    public const int NightSky = 3;
    /// <summary>Seconds of the profile's sky clock between two changes of sky.</summary>
    public const float SkyChangeSeconds = 500f;
    /// <summary>Share of a blend per second: a blend takes 5 s.</summary>
    public const float BlendRate = 0.2f;
    public const int AuroraMap = 4;

    /// <summary>The map's tint under each sky; also the advertisement boat's until the first blend ends.</summary>
    public static readonly Color[] MapPalette =
    [
        new(1f, 0.7019608f, 0.7019608f), new(1f, 1f, 1f), new(0.80784315f, 0.7411765f, 0.52156866f),
        new(0.45490196f, 0.6431373f, 0.8392157f),
    ];

    /// <summary>The advertisement boat's darker tint under each sky, from the first completed blend on.</summary>
    public static readonly Color[] ShipPalette =
    [
        new(0.7647059f, 0.49411765f, 0.4627451f), new(1f, 1f, 1f), new(0.49411765f, 0.4509804f, 0.30980393f),
        new(0.23137255f, 0.3019608f, 0.3764706f),
    ];

    private static readonly Color Opaque = new(1f, 1f, 1f, 1f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public GameObject?[] m_pSkyObject = new GameObject?[SkyCount];
    public GameObject?[] m_pSky = new GameObject?[2];
    public Material?[] m_pSkyMaterial = new Material?[2];
    private Material? _gradientSky;
    public int m_nSkyNum;
    public int m_nNextSkyNum;
    public float m_fSkyChangeTime;
    public bool m_flagSkyChange;
    public float m_fPlayTime;
    public Color[] m_pMapColor = new Color[SkyCount];
    public List<MeshRenderer> m_pMapMaterial = new();
    public GameObject?[] m_pMapLightObject = new GameObject?[MapCount];
    public GameObject? m_pMapLight;
    public GameObject? m_pAurora;
    public Color[] m_pShipColor = new Color[SkyCount];
    /// <summary>The advertisement boat, when the screen has made one.</summary>
    public GameObject? m_pAdBoat;

    public static string SkyPathFor(int sky) => "Sky/sky_0" + (sky + 1);

    public static string NightLightPathFor(int mapId) => "Effect/Prefabs/MapLight00_m" + mapId;

    /// <summary>Loads the skies and night lights, starts on a random sky and tints the map (nothing in the secret stage).</summary>
    public void SetSky()
    {
        if (Secret)
        {
            // The secret stage has no domes: its gradient sky shows, in the stage's own light.
            ShowGradientSky(true);
            LightSecretStage();
            return;
        }
        m_pSkyObject = new GameObject?[SkyCount];
        m_pSky = new GameObject?[2];
        m_pSkyMaterial = new Material?[2];
        m_pMapLightObject = new GameObject?[MapCount];
        m_pMapColor = new Color[SkyCount];
        m_pMapMaterial = m_pMap is not null ? [.. m_pMap.GetComponentsInChildren<MeshRenderer>(includeInactive: true)] : [];
        for (var i = 0; i < SkyCount; i++) m_pSkyObject[i] = Load(SkyPathFor(i));
        for (var i = 0; i < MapCount; i++) m_pMapLightObject[i] = Resources.TryLoad<GameObject>(NightLightPathFor(i + 1));
        Array.Copy(MapPalette, m_pMapColor, SkyCount);

        m_nSkyNum = GameRandom.Range(0, SkyCount);
        m_nNextSkyNum = NextOf(m_nSkyNum);
        m_pSky[0] = MakeSky(m_nSkyNum);
        m_pSky[1] = MakeSky(m_nNextSkyNum);
        TakeSkyMaterials();
        TintMap(m_pMapColor[m_nSkyNum]);
        if (m_nSkyNum == NightSky) LightTheNight();
        LightSpot();
        MakeRestingCopies();
    }

    /// <summary>The per-frame duty: a change of sky every 500 s of the sky clock (not while a guide is open), and the running blend.</summary>
    public void FrameDuties(float dt, bool guideOpen = false)
    {
        if (Secret) return;
        m_fPlayTime += dt;
        if (!guideOpen && _profile.GetSkyTime() >= SkyChangeSeconds) StartChangeSky();
        if (m_flagSkyChange) UpdateChangeSky(dt);
    }

    /// <summary>Starts a blend towards the next sky; the night light comes when the next sky is the night.</summary>
    public void StartChangeSky()
    {
        m_flagSkyChange = true;
        _profile.ResetSkyTime();
        if (m_nNextSkyNum == NightSky) LightTheNight();
    }

    /// <summary>One frame of a blend: the next sky fades in, the map tint and the light follow; at the end the pair moves on.</summary>
    public void UpdateChangeSky(float dt)
    {
        if (Secret) return;
        m_fSkyChangeTime += BlendRate * dt;
        var t = Math.Min(m_fSkyChangeTime, 1f);
        if (m_pSkyMaterial[0] is { } current) current.Color = Opaque;
        if (m_pSkyMaterial[1] is { } next) next.Color = Color.Lerp(Clear, Opaque, t);
        TintMap(Color.Lerp(m_pMapColor[m_nSkyNum], m_pMapColor[m_nNextSkyNum], t));
        LightSpot();
        if (m_fSkyChangeTime < 1f) return;

        if (m_pSky[0] is { } old) RestSky(old, m_nSkyNum);
        m_nSkyNum = m_nNextSkyNum;
        m_nNextSkyNum = NextOf(m_nSkyNum);
        m_pSky[0] = m_pSky[1];
        m_pSky[1] = MakeSky(m_nNextSkyNum);
        TakeSkyMaterials();
        m_fPlayTime = 0f;
        m_fSkyChangeTime = 0f;
        m_flagSkyChange = false;
        if (m_pAdBoat is not null && m_pAdBoat)
        {
            Array.Copy(ShipPalette, m_pShipColor, SkyCount);
            TintBoat(m_pAdBoat, m_pShipColor[m_nSkyNum]);
        }
        if (m_nSkyNum == 0 && m_pMapLight is not null)
        {
            RestMapLight(m_pMapLight);
            m_pMapLight = null;
        }
        LightSpot();
    }

    /// <summary>
    /// Tints every material of a boat (its own copies, so other boats of the same model keep their colours). The
    /// generated boats carry their paint in the material colour, so the tint multiplies the paint the boat was
    /// given instead of replacing it.
    /// </summary>
    public static void TintBoat(GameObject boat, Color color)
    {
        var paint = boat.GetComponent<BoatPaint>() ?? boat.AddComponent<BoatPaint>();
        // Walked in a kept list, without copies of the material arrays and without HasFlag (which boxes in code not
        // yet optimised, as this is): the boat is tinted at every change of sky.
        boat.GetComponentsInChildren(BoatRenderers, includeInactive: true);
        foreach (var renderer in BoatRenderers)
            for (var i = 0; i < renderer.SharedMaterialCount; i++)
                if (renderer.GetMaterial(i) is { } material)
                    material.Color = paint.Original(material) * ((material.Shader.Features & ShaderFeatures.Lit) != 0 ? color : SelfLitTint(color));
        BoatRenderers.Clear();
    }

    private static readonly List<MeshRenderer> BoatRenderers = new();

    // What is drawn unlit (the banner) shows its own colours: under a darker sky it dims by half as much and
    // without the sky's hue, which would turn the offer's yellow olive.
    private static Color SelfLitTint(Color sky)
    {
        var grey = 0.5f + 0.5f * (0.3f * sky.R + 0.59f * sky.G + 0.11f * sky.B);
        return new Color(grey, grey, grey, sky.A);
    }

    // The current dome covers the whole sky, so the fishing world's gradient sky behind it would be drawn only to
    // be hidden (a software renderer shades every pixel of it); it shows where there is no dome (the secret stage).
    private void ShowGradientSky(bool show)
    {
        if (_layout?.GetComponentInChildren<SceneLighting>() is not { } lighting) return;
        _gradientSky ??= lighting.Skybox;
        var sky = show ? _gradientSky : null;
        lighting.Skybox = sky;
        RenderSettings.Skybox = sky;
    }

    private static int NextOf(int sky) => sky >= SkyCount - 1 ? 0 : sky + 1;

    private GameObject? MakeSky(int sky) =>
        m_pSkyObject[sky] is { } template ? TakeSky(sky, template) : null;

    // The current sky opaque, the next one clear and drawn over it.
    private void TakeSkyMaterials()
    {
        for (var i = 0; i < 2; i++)
        {
            m_pSkyMaterial[i] = m_pSky[i]?.GetComponent<MeshRenderer>()?.SharedMaterial;
            if (m_pSkyMaterial[i] is { } material) material.RenderQueue = RenderQueue.Background + i;
        }
        if (m_pSkyMaterial[0] is { } current) current.Color = Opaque;
        if (m_pSkyMaterial[1] is { } next) next.Color = Clear;
        ShowGradientSky(m_pSky[0] is null);
        if (m_pAurora?.GetComponent<MeshRenderer>()?.Material is { } aurora) aurora.RenderQueue = RenderQueue.Background + 2;
    }

    private void TintMap(Color color)
    {
        foreach (var renderer in m_pMapMaterial)
            for (var i = 0; i < renderer.SharedMaterialCount; i++)
                if (renderer.GetSharedMaterial(i) is { } material) material.Color = color;
    }

    // The night light of this map over the map, and the aurora exactly on its map.
    private void LightTheNight()
    {
        var mapId = MapId;
        if (m_pMapLight is null)
        {
            if (mapId is >= 1 and <= MapCount && m_pMapLightObject[mapId - 1] is { } template)
                m_pMapLight = TakeMapLight(template);
            else
                Log.Warning($"spot: no night light '{NightLightPathFor(mapId)}'");
        }
        if (m_pMapLightMaterial is not null && m_pMapMaterial.Count > 0 && m_pMapMaterial[0].SharedMaterial is { } first)
            m_pMapLightMaterial.RenderQueue = first.RenderQueue + 1;
        m_pAurora?.SetActive(mapId == AuroraMap);
    }

    /// <summary>How much darker the secret stage's sky is overhead than at its horizon.</summary>
    private const float SecretZenithShade = 0.45f;

    // The secret stage has no sky cycle: its map carries its one light, and the plain gradient sky behind it
    // takes the fog's colour, so that the sea melts into the horizon instead of into a daylight haze.
    private void LightSecretStage()
    {
        if (m_pMap?.GetComponent<SkyLook>() is not { } look)
        {
            Log.Warning($"spot: the secret stage '{SecretMapPath}' has no light of its own; it keeps the daylight");
            return;
        }
        SkyLook.Apply(look, null, 0f, _layout?.Sun, _layout?.Ocean);
        if (RenderSettings.Skybox is not { } sky) return;
        var fog = look.FogColor;
        RenderSettings.Skybox = new Material(sky);
        RenderSettings.Skybox.SetColor("_HorizonColor", fog);
        RenderSettings.Skybox.SetColor("_BottomColor", fog);
        RenderSettings.Skybox.SetColor("_TopColor", new Color(fog.R * SecretZenithShade, fog.G * SecretZenithShade, fog.B * SecretZenithShade));
    }

    // The spot's light, ambient and fog follow the skies as they blend.
    private void LightSpot()
    {
        if (m_pSky[0]?.GetComponent<SkyLook>() is not { } from) return;
        SkyLook.Apply(from, m_pSky[1]?.GetComponent<SkyLook>(), m_flagSkyChange ? m_fSkyChangeTime : 0f, _layout?.Sun, _layout?.Ocean);
    }
}
