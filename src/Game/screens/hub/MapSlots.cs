namespace Game.Screens.Hub;

/// <summary>
/// The eleven fishing spots of map selection, in slot order (slot number = map id): the level that opens each,
/// the level it is recommended for, and the UI text of its name. The fishing screen shows a spot's name from
/// <see cref="m_MapNameDescIndex"/> (entry map id - 1).
/// </summary>
public static class MapSlots
{
    public const int Count = 11;

    public static readonly ushort[] m_RequiredLevel = [1, 10, 20, 30, 40, 50, 60, 70, 5, 15, 80];

    public static readonly ushort[] m_RecommendLevel = [1, 10, 20, 30, 40, 50, 60, 70, 5, 15, 80];

    public static readonly ushort[] m_MapNameDescIndex = [2, 3, 4, 5, 6, 54, 80, 134, 163, 164, 142];

    /// <summary>The UI text of a spot's name; the first spot's for a map id outside 1-11.</summary>
    public static ushort NameTextID(ushort wMapID) => m_MapNameDescIndex[wMapID is >= 1 and <= Count ? wMapID - 1 : 0];

    public static string SlotName(int slot) => "Map Select_Slot" + slot;

    public static string NameLabel(int slot) => "Map_Name_Label_" + slot;

    public static string LevelLabel(int slot) => "Map_Level_Label_" + slot;

    public const string LockName = "Map_lock";
    public const string MarkerName = "Position";
    public const string TitleName = "map select_text";
    public const string BackName = "back_btn";

    /// <summary>Every name map selection looks up.</summary>
    public static IEnumerable<string> WidgetNames()
    {
        yield return TitleName;
        yield return BackName;
        for (var slot = 1; slot <= Count; slot++)
        {
            yield return SlotName(slot);
            yield return NameLabel(slot);
            yield return LevelLabel(slot);
        }
    }
}
