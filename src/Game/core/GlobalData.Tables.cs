using System.Text;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Core.Tables;

namespace Game.Core;

/// <summary>The game-data tables: one manager each for the whole run, loaded by the screen base in every scene.</summary>
public static partial class GlobalData
{
    public static FishTemplateMgr g_FishTemplateMgr = new();
    public static ItemTemplateMgr g_ItemTemplateMgr = new();
    public static AquaTemplateMgr g_AquaTemplateMgr = new();
    public static LevelUpTemplateMgr g_LevelUpTemplateMgr = new();
    public static FishBookTemplateMgr g_FishBookTemplateMgr = new();
    public static MapTemplateMgr g_MapTemplateMgr = new();
    public static TutorialTextTemplateMgr g_TutorialTextTemplateMgr = new();
    public static MessageTemplateMgr g_MessageTemplateMgr = new();
    public static UITemplateMgr g_UITemplateMgr = new();
    public static QuestTemplateMgr g_QuestTemplateMgr = new();
    public static SmeltingTemplateMgr g_SmeltingTemplateMgr = new();

    // Fresh, unloaded managers, so that each test reads the tables it registers.
    static partial void ResetTablesForTests()
    {
        g_FishTemplateMgr = new();
        g_ItemTemplateMgr = new();
        g_AquaTemplateMgr = new();
        g_LevelUpTemplateMgr = new();
        g_FishBookTemplateMgr = new();
        g_MapTemplateMgr = new();
        g_TutorialTextTemplateMgr = new();
        g_MessageTemplateMgr = new();
        g_UITemplateMgr = new();
        g_QuestTemplateMgr = new();
        g_SmeltingTemplateMgr = new();
        g_AquaSlotTemplateMgr = new();
    }

    /// <summary>The eleven game-data tables, in the fixed order in which every screen loads them.</summary>
    public static void OnLoadGameTables()
    {
        OnLoadFishTemplateMgr();
        OnLoadItemTemplateMgr();
        OnLoadAquaTemplateMgr();
        OnLoadLevelUpTemplateMgr();
        OnLoadFishBookTemplateMgr();
        OnLoadMapTemplateMgr();
        OnLoadTutorialTextTemplateMgr();
        OnLoadMessageTemplateMgr();
        OnLoadUITemplateMgr();
        OnLoadQuestTemplateMgr();
        OnLoadSmeltingTemplateMgr();
    }

    public static void OnLoadFishTemplateMgr() => g_FishTemplateMgr.OnDataLoad("TextData/FishTemplate");
    public static void OnLoadItemTemplateMgr() => g_ItemTemplateMgr.OnDataLoad("TextData/ItemTemplate");
    public static void OnLoadAquaTemplateMgr()
    {
        if (g_AquaTemplateMgr.m_flagDataLoad) return;
        g_AquaTemplateMgr.OnDataLoad("TextData/FishTankTemplate");
        g_AquaTemplateMgr.CheckRecords();
    }
    public static void OnLoadLevelUpTemplateMgr() => g_LevelUpTemplateMgr.OnDataLoad("TextData/LevelUpTemplate");
    public static void OnLoadFishBookTemplateMgr() => g_FishBookTemplateMgr.OnDataLoad("TextData/FishBookTemplate");
    public static void OnLoadMapTemplateMgr() => g_MapTemplateMgr.OnDataLoad("TextData/MapTemplate");
    public static void OnLoadTutorialTextTemplateMgr() => g_TutorialTextTemplateMgr.OnDataLoad("TextData/TutorialTextTemplate");
    public static void OnLoadMessageTemplateMgr() => g_MessageTemplateMgr.OnDataLoad("TextData/MessageTemplate");
    public static void OnLoadUITemplateMgr() => g_UITemplateMgr.OnDataLoad("TextData/UITemplate");
    public static void OnLoadQuestTemplateMgr() => g_QuestTemplateMgr.OnDataLoad("TextData/QuestTemplate");
    public static void OnLoadSmeltingTemplateMgr() => g_SmeltingTemplateMgr.OnDataLoad("TextData/SmeltingTemplate");

    /// <summary>
    /// The whole text of a text resource, decoded as UTF-8 with any byte-order mark kept; the empty string, with an
    /// error line naming the resource, when there is none.
    /// </summary>
    public static string ReadFile(string szFileName)
    {
        var asset = Resources.TryLoad<TextAsset>(szFileName);
        if (asset is null)
        {
            Log.Error($"text resource '{szFileName}' not found; its table stays empty");
            return "";
        }
        var text = Encoding.UTF8.GetString(asset.Bytes);
        Resources.Unload(asset);
        return text;
    }
}
