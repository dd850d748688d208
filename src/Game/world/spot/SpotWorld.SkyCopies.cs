using Engine.Core;
using Engine.Rendering;

namespace Game.World.Spot;

// The domes and the night light, made with the spot and shown again: a change of sky every few minutes would
// otherwise make a dome (and every cycle a night light) and remove the one it replaces. A resting copy is
// inactive; shown again, it takes its place behind the others, as a new copy would.
public sealed partial class SpotWorld
{
    private readonly GameObject?[] _restingSkies = new GameObject?[SkyCount];
    private GameObject? _restingMapLight;
    private GameObject? _restingMapLightTemplate;

    // The domes not shown at the start, and the map's night light when it is not lit yet, made resting.
    private void MakeRestingCopies()
    {
        for (var sky = 0; sky < SkyCount; sky++)
        {
            if (sky == m_nSkyNum || sky == m_nNextSkyNum || _restingSkies[sky] is { IsAlive: true } || m_pSkyObject[sky] is not { } template)
                continue;
            var dome = EngineObject.Instantiate(template);
            RestSky(dome, sky);
            // Its colour is set when it is shown; set once now, so that showing it later makes no new entry.
            if (dome.GetComponent<MeshRenderer>()?.SharedMaterial is { } material) material.Color = Clear;
        }
        if (m_pMapLight is not null || _restingMapLight is { IsAlive: true } || MapId is < 1 or > MapCount) return;
        if (m_pMapLightObject[MapId - 1] is { } light) RestMapLight(EngineObject.Instantiate(light));
    }

    private GameObject TakeSky(int sky, GameObject template)
    {
        if (_restingSkies[sky] is { IsAlive: true } resting)
        {
            _restingSkies[sky] = null;
            resting.SetActive(true);
            return resting;
        }
        return EngineObject.Instantiate(template);
    }

    private void RestSky(GameObject dome, int sky)
    {
        if (_restingSkies[sky] is { IsAlive: true } other && !ReferenceEquals(other, dome)) EngineObject.Destroy(other);
        dome.SetActive(false);
        _restingSkies[sky] = dome;
    }

    private GameObject TakeMapLight(GameObject template)
    {
        if (_restingMapLight is { IsAlive: true } resting && ReferenceEquals(_restingMapLightTemplate, template))
        {
            _restingMapLight = null;
            resting.SetActive(true);
            return resting;
        }
        return EngineObject.Instantiate(template);
    }

    private void RestMapLight(GameObject light)
    {
        if (_restingMapLight is { IsAlive: true } other && !ReferenceEquals(other, light)) EngineObject.Destroy(other);
        light.SetActive(false);
        _restingMapLight = light;
        _restingMapLightTemplate = m_pMapLightObject is { Length: > 0 } && MapId is >= 1 and <= MapCount ? m_pMapLightObject[MapId - 1] : null;
    }
}
