using Engine.Assets.Preloading;
using Game.Core;
using Game.World.Ocean;

namespace Game.Framework;

/// <summary>
/// The game's warm-ups that the preload plan ("Config/Preload") can name under <see cref="Kind"/>: parts of the
/// game that set themselves up the first time they run, run once on nothing while an earlier screen shows. They
/// change no state that a player keeps.
/// </summary>
public static class PreloadWarmUps
{
    public const string Kind = "WarmUp";

    private static readonly Dictionary<string, Action> Steps = new(StringComparer.Ordinal)
    {
        // The enciphered settings' key derivation and cipher, first used by the start-up's profile load.
        ["StoredSettingsCipher"] = SecurityPlayerPrefs.WarmUp,
        // The sea's wave and ripple transforms, first used by the fishing screen's sea.
        ["WaveTransforms"] = () =>
        {
            InverseFft2D.WarmUp(OceanCS.NormalMapSize, OceanCS.NormalMapSize);
            InverseFft2D.WarmUp(OceanCS.GridSize, OceanCS.GridSize);
        },
        // The game-data tables, each read once a run, first by the start-up's screen base: one at a time, so
        // that no frame of the splash takes all eleven.
        ["FishTable"] = GlobalData.OnLoadFishTemplateMgr,
        ["ItemTable"] = GlobalData.OnLoadItemTemplateMgr,
        ["FishTankTable"] = GlobalData.OnLoadAquaTemplateMgr,
        ["LevelUpTable"] = GlobalData.OnLoadLevelUpTemplateMgr,
        ["FishBookTable"] = GlobalData.OnLoadFishBookTemplateMgr,
        ["MapTable"] = GlobalData.OnLoadMapTemplateMgr,
        ["TutorialTextTable"] = GlobalData.OnLoadTutorialTextTemplateMgr,
        ["MessageTable"] = GlobalData.OnLoadMessageTemplateMgr,
        ["UITable"] = GlobalData.OnLoadUITemplateMgr,
        ["QuestTable"] = GlobalData.OnLoadQuestTemplateMgr,
        ["SmeltingTable"] = GlobalData.OnLoadSmeltingTemplateMgr,
    };

    public static IEnumerable<string> Names => Steps.Keys;

    public static void Register(ResourcePreloader preloader) => preloader.AddKind(Kind, name =>
    {
        if (!Steps.TryGetValue(name, out var step)) return null;
        step();
        return name;
    });
}
