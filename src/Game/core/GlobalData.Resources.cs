using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Text;
using Game.Framework;
using Game.Platform;

namespace Game.Core;

// Resources loaded once by path and kept for the run; a missing one is left out and its lookup gives none.
public static partial class GlobalData
{
    /// <summary>The object templates that every scene may place, in load order.</summary>
    public static readonly string[] PrefabPaths = ["Map/Map", "Boat/Boat", "Character/Character"];

    /// <summary>The effect templates, under "Effect/Prefab/".</summary>
    public static readonly string[] ParticleNames = ["Explosion"];

    public const string FadeClipPath = "Animation/FadeIn";
    public const string TextDisplayPath = "UI/Prefabs/TextDisplay";
    public const string TextFontPath = "Fonts/GameFontBold";
    public const string DisplayFPSName = "DisplayFPS";

    public static List<GameObject>? g_listPrefabs;
    public static List<AnimationClip> g_AnimationClip;
    public static List<GameObject> g_listParticle;
    public static NumberTextureMgr g_pNumberTextureMgr;
    public static List<Texture> g_listTexture;
    public static UIFont? g_RSFont;

    /// <summary>Loads the object templates once.</summary>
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

    public static GameObject? GetPrefabs(int nIndex) => At(g_listPrefabs, nIndex);

    public static void OnLoadAnimationClip()
    {
        if (g_AnimationClip.Count > 0) return;
        if (Resources.TryLoad<AnimationClip>(FadeClipPath) is { } clip) g_AnimationClip.Add(clip);
    }

    public static AnimationClip? GetAnimationClip(int nIndex) => At(g_AnimationClip, nIndex);

    public static void OnLoadParticle()
    {
        if (g_listParticle.Count > 0) return;
        foreach (var name in ParticleNames)
            if (Resources.TryLoad<GameObject>("Effect/Prefab/" + name) is { } template) g_listParticle.Add(template);
    }

    public static void OnLoadNumberTexture()
    {
        if (g_pNumberTextureMgr.GetCount() == 0) g_pNumberTextureMgr.AddNumberTexture(1);
    }

    /// <summary>Nothing fills the texture list.</summary>
    public static void OnLoadTexture() { }

    public static Texture? GetTexture(int nIndex) => At(g_listTexture, nIndex);

    /// <summary>Loads the text font once; without its resource the widgets' default font stands in.</summary>
    public static void OnLoadTextFont()
    {
        if (g_RSFont is not null) return;
        g_RSFont = UISystem.Current.Fonts.Get(TextFontPath);
    }

    public static UIFont? GetFont()
    {
        OnLoadTextFont();
        return g_RSFont;
    }

    /// <summary>A unit quad centred on the origin, facing -Z (the camera) with the texture upright.</summary>
    public static Mesh CreateMesh() => PrimitiveMeshes.Quad();

    /// <summary>A text label made from the text-display template, named and placed; none without the template.</summary>
    public static GameObject? CreateLogText(string szName, Vector3 vPos)
    {
        if (Resources.TryLoad<GameObject>(TextDisplayPath) is not { } template) return null;
        var label = EngineObject.Instantiate(template);
        label.Name = szName;
        label.Transform.Position = vPos;
        return label;
    }

    /// <summary>
    /// A new "DisplayFPS" object with the frame-rate display for <paramref name="pCamera"/>. Under an interface camera
    /// it goes beside the camera, so that the interface draws it.
    /// </summary>
    public static GameObject OnDisplayFPS(Component? pCamera)
    {
        var display = new GameObject(DisplayFPSName);
        if (pCamera is UICamera) display.Transform.SetParent(pCamera.Transform, worldPositionStays: false);
        display.AddComponent<RSFPS>().m_pCamera = pCamera;
        return display;
    }

    private static T? At<T>(List<T>? list, int index) where T : class =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;

    [MemberNotNull(nameof(g_AnimationClip), nameof(g_listParticle), nameof(g_pNumberTextureMgr), nameof(g_listTexture))]
    private static void InitResourceState()
    {
        g_listPrefabs = null;
        g_AnimationClip = new List<AnimationClip>();
        g_listParticle = new List<GameObject>();
        g_pNumberTextureMgr = new NumberTextureMgr();
        g_listTexture = new List<Texture>();
        g_RSFont = null;
    }
}
