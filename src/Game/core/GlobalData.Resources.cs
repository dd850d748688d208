using System.Diagnostics.CodeAnalysis;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Game.Core;

public static partial class GlobalData
{
    /// <summary>The object templates that every scene may place, in load order.</summary>
    public static readonly string[] PrefabPaths = ["Map/Map", "Boat/Boat", "Character/Character"];

    /// <summary>The effect templates, under "Effect/Prefab/".</summary>
    public static readonly string[] ParticleNames = ["Explosion"];

    public static List<GameObject>? g_listPrefabs;
    public static List<GameObject> g_listParticle;
    public static List<Texture> g_listTexture;

    /// <summary>Loads the object templates once; a missing one is left out.</summary>
    public static void OnLoadPrefabs()
    {
        if (g_listPrefabs is not null) return;
        g_listPrefabs = new List<GameObject>();
        foreach (var path in PrefabPaths)
            if (Resources.TryLoad<GameObject>(path) is { } template) g_listPrefabs.Add(template);
    }

    /// <summary>The first template whose resource name (not path) is <paramref name="szName"/>.</summary>
    public static GameObject? GetPrefabsAtName(string szName) =>
        g_listPrefabs?.FirstOrDefault(template => template.Name == szName);

    public static GameObject? GetPrefabs(int nIndex) =>
        g_listPrefabs is { } list && nIndex >= 0 && nIndex < list.Count ? list[nIndex] : null;

    public static void OnLoadParticle()
    {
        if (g_listParticle.Count > 0) return;
        foreach (var name in ParticleNames)
            if (Resources.TryLoad<GameObject>("Effect/Prefab/" + name) is { } template) g_listParticle.Add(template);
    }

    /// <summary>Nothing fills the texture list.</summary>
    public static void OnLoadTexture() { }

    public static Texture? GetTexture(int nIndex) =>
        nIndex >= 0 && nIndex < g_listTexture.Count ? g_listTexture[nIndex] : null;

    [MemberNotNull(nameof(g_listParticle), nameof(g_listTexture))]
    private static void InitResourceState()
    {
        g_listPrefabs = null;
        g_listParticle = new List<GameObject>();
        g_listTexture = new List<Texture>();
    }
}
