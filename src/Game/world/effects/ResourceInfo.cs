using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Timing;

namespace Game.World.Effects;

/// <summary>
/// A debug count of what is loaded: all objects, textures, audio clips, meshes, materials, scene objects and
/// components, taken at construction and shown for about ten seconds by <see cref="OnGUI"/>.
/// </summary>
public sealed class ResourceInfo
{
    public const float ShowSeconds = 10f;

    public int m_dwToal;
    public int m_dwToalTextures;
    public int m_dwToalAudioClips;
    public int m_dwToalMeshes;
    public int m_dwMaterials;
    public int m_dwToalGameObjects;
    public int m_dwToalComponents;
    public bool m_flagChange;
    public int m_nCount;

    public ResourceInfo()
    {
        var assets = EngineRuntime.Current.Resources.LoadedAssets.ToList();
        m_dwToalTextures = assets.Count(a => a is Texture);
        m_dwToalAudioClips = assets.Count(a => a is AudioClip);
        m_dwToalMeshes = assets.Count(a => a is Mesh);
        m_dwMaterials = assets.Count(a => a is Material);
        var objects = GameObject.EnumerateLoaded(includeInactive: true).ToList();
        m_dwToalGameObjects = objects.Count;
        m_dwToalComponents = objects.Sum(o => o.GetComponents<Component>().Length);
        m_dwToal = assets.Count + m_dwToalGameObjects + m_dwToalComponents;
        m_flagChange = true;
        m_nCount = (int)Time.RealtimeSinceStartup + (int)ShowSeconds;
    }

    /// <summary>The seven lines of the overlay, each label followed by its count.</summary>
    public IReadOnlyList<string> Lines() =>
    [
        "All: " + m_dwToal, "Textures: " + m_dwToalTextures, "AudioClips: " + m_dwToalAudioClips,
        "Meshes: " + m_dwToalMeshes, "Materials: " + m_dwMaterials, "게임오브젝트: " + m_dwToalGameObjects,
        "Components: " + m_dwToalComponents,
    ];

    /// <summary>
    /// The drawing step: the lines to lay out in the area at (50, 300) while the counts are fresh, none once
    /// about ten seconds have passed since they were taken.
    /// </summary>
    public IReadOnlyList<string>? OnGUI()
    {
        if (!m_flagChange) return null;
        if (Time.RealtimeSinceStartup > m_nCount)
        {
            m_nCount += (int)ShowSeconds;
            m_flagChange = false;
            return null;
        }
        return Lines();
    }
}
