using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Core.Tables;

/// <summary>The fish table: the spots' fish (ids up to 1000) and the duel fish (ids from 1001, one per spot).</summary>
public sealed class FishTemplateMgr : TemplateMgr<FishTemplate>
{
    public const ushort LastSpotFishID = 1000;
    public const ushort FirstDuelFishID = 1000;
    /// <summary>The model used when a kept fish's id has no record.</summary>
    public const ushort FallbackFishID = 24;
    public const string WhaleSwimClip = "FishAni/f_whale_swim";
    public const string SwimClip = "FishAni/f_swim";
    public const string TouchClip = "FishAni/f_aqua_touch";

    private static readonly ushort[] WhaleIds = [43, 54, 65, 76, 1004, 1005, 1006, 1007];

    // Upper length bound (hundredths of a centimetre) and the model scale up to it.
    private static readonly (float MaxLength, float Scale)[] ScaleByLength =
    [
        (4000, 0.7f), (6000, 0.8f), (8000, 0.9f), (10000, 1.0f), (15000, 1.2f), (20000, 1.4f), (25000, 1.6f),
        (30000, 1.8f), (35000, 2.0f), (40000, 2.1f), (50000, 2.2f), (60000, 2.3f), (70000, 2.4f), (80000, 2.5f),
        (90000, 2.6f), (100000, 2.7f), (150000, 2.8f), (200000, 2.9f), (300000, 3.0f),
    ];

    public FishTemplate? GetTemplate(ushort wRefID) => FindFirst(wRefID, static (f, key) => f.m_wRefID == key);

    /// <summary>The fish of a spot (id 1000 or less), in table order.</summary>
    public List<FishTemplate> GetList(ushort wMapID) => FindAll(f => f.m_wMapID == wMapID && f.m_wRefID <= LastSpotFishID);

    public List<FishTemplate> GetListRare(byte bRarity, ushort wMapID) => GetList(wMapID).FindAll(f => f.m_bRarity <= bRarity);

    /// <summary>
    /// The duel fish, in table order: ids from 1001, whose map is the id minus 1000 (fish 1000 would name map 0, so
    /// it stays a fish of its spot only).
    /// </summary>
    public List<FishTemplate> GetListMulti() => FindAll(f => f.m_wRefID > FirstDuelFishID);

    /// <summary>The secret stage's fish: rarity 3 on every spot but 9 and 10. The argument is not used.</summary>
    public List<FishTemplate> GetSecretList(byte bRarity) => FindAll(f => f.m_bRarity == 3 && f.m_wMapID != 9 && f.m_wMapID != 10);

    public static bool IsWhale(ushort fishId) => Array.IndexOf(WhaleIds, fishId) >= 0;

    public static string SwimClipFor(ushort fishId) => IsWhale(fishId) ? WhaleSwimClip : SwimClip;

    /// <summary>
    /// A swimming copy of the fish's model for the aquarium, scaled by its length (fish 24 when the id has no
    /// record); none when the model resource is missing. Whales swim with the whale clip.
    /// </summary>
    public GameObject? CreateFishObj(ushort _FishID, bool _isSpecialFish)
    {
        var fish = GetTemplate(_FishID) ?? GetTemplate(FallbackFishID);
        if (fish is null)
        {
            Log.Error($"fish {_FishID} has no record and neither has the fallback fish {FallbackFishID}");
            return null;
        }
        var swim = Resources.Load<AnimationClip>(SwimClipFor(fish.m_wRefID));
        var touch = Resources.Load<AnimationClip>(TouchClip);
        var template = Resources.Load<GameObject>("Fish/" + fish.m_szResourcePath);
        if (template is null) return null;

        var model = EngineObject.Instantiate(template);
        model.Name = fish.m_szResourcePath;
        var animation = model.GetComponent<Animation>() ?? model.AddComponent<Animation>();
        animation.AddClip(swim, "f_swim");
        if (touch is not null) animation.AddClip(touch, Path.GetFileName(TouchClip));
        animation.Play("f_swim");
        FishScale(fish, model);
        return model;
    }

    /// <summary>Uniform scale by base length; a fish longer than the last bound keeps the scale it has.</summary>
    public void FishScale(FishTemplate _pFishTemplate, GameObject _FishObj)
    {
        if (ScaleFor(_pFishTemplate.m_fLength) is { } scale) _FishObj.Transform.LocalScale = new Vector3(scale);
    }

    public static float? ScaleFor(float length)
    {
        foreach (var (maxLength, scale) in ScaleByLength)
            if (length <= maxLength) return scale;
        return null;
    }
}
