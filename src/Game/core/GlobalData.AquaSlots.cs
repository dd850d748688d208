using Game.Core.Tables;

namespace Game.Core;

/// <summary>The saved aquarium state: one manager for the whole run, read by the profile's reload.</summary>
public static partial class GlobalData
{
    public static AquaSlotTemplateMgr g_AquaSlotTemplateMgr = new();

    /// <summary>Reads the saved aquarium state from the stored settings (the path is not read).</summary>
    public static void OnLoadAquaSaveTemplateMgr() => g_AquaSlotTemplateMgr.OnDataLoad("TextData/AquaSlotTemplate");
}
