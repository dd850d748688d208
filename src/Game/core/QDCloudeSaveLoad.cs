using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Game.Platform;

namespace Game.Core;

/// <summary>
/// The cloud-save record: a copy of the profile's lasting fields, written as indented JSON with the version tag
/// "GPv3", read back from such text and merged into the profile so that the cloud copy replaces the local
/// progress. The public fields are the JSON members, in this order, then <see cref="Dirty"/>. The aquarium travels
/// as its one stored text. Building from and saving to the stored settings is in QDCloudeSaveLoad.Disk.cs, the
/// merge in QDCloudeSaveLoad.Merge.cs.
/// </summary>
public sealed partial class QDCloudeSaveLoad : ICloudSaveRecord
{
    public const string CurrentVersion = "GPv3";
    public const string VersionFamily = "GPv";

    public string? m_Version;
    public ushort m_wLevel;
    public ulong m_biCurrentExp;
    public uint m_dwMoney;
    public uint m_dwMultiMoney;
    public ushort m_wNeedle;
    public uint m_dwRankingPoint;
    public uint m_dwMultiRankingPoint;
    public bool m_flagTutorial;
    public ushort m_wRewardFishCount;
    public ushort m_wRod;
    public ushort m_wReel;
    public ushort m_wLure;
    public ushort m_wLine;
    public ushort m_wBoat = MyObject.DefaultBoat;
    public bool m_flagBookNew;
    public bool[]? m_flagBookReward;
    public ushort[]? m_wFishBookCount;
    public ushort[]? m_wFishCount;
    public float[]? m_fFishBestLength;
    public ushort[]? m_wFishRankingPoint;
    public string?[]? m_szFishDate;
    public ushort m_wMapID;
    public bool m_flagMapNew;
    public ushort[]? m_wRarityScore = new ushort[MyObject.MapSlots];
    public ushort[]? m_wSuccessCount = new ushort[MyObject.MapSlots];
    public ushort[]? m_wMapWorkmanship = new ushort[MyObject.MapSlots];
    public uint CapsuleItemSTime;
    public uint CapsuleItemXP;
    public uint CapsuleItemCoin;
    public int m_dwHotItemPurchaseAmount;
    public int[]? m_NowVersion = new int[3];
    public ushort m_dwQuestID = 1;
    public ushort m_dwQuestCount;
    public bool m_dwFinishQuest;
    public uint m_dwPowerUpCounter;
    public uint m_dwReelSpeedUpCounter;
    public uint m_dwSDamageUpCounter;
    public uint m_dwLineUpCounter;
    public int m_dwRewardClickNum;
    public ushort[]? m_dwTreasureCount = new ushort[NewTreasureCount];
    public bool[]? m_dwTreasureFirstGet = new bool[NewTreasureCount];
    public ushort[]? m_dwTreasureBuff = new ushort[4];
    public bool m_dwTreasureNew;
    public ushort FirstInAppBuy;
    public string? m_AquaSaveData;
    public ushort m_OneChanceOpenCount;
    public ushort m_OneChanceOpenLevel;
    public ushort m_PackagePopupCount;
    public string? m_PackagePopupDate = "";
    public ushort m_SecretOpenCount;
    public bool[]? m_RodLock = new bool[MyObject.OptionSlots];
    public bool[]? m_RealLock = new bool[MyObject.OptionSlots];
    public bool[]? m_LureLock = new bool[MyObject.OptionSlots];
    public bool[]? m_LineLock = new bool[MyObject.OptionSlots];
    public int[]? m_RodAbility = new int[MyObject.OptionSlots];
    public float[]? m_RodAbilityValue = new float[MyObject.OptionSlots];
    public int[]? m_RealAbility = new int[MyObject.OptionSlots];
    public float[]? m_RealAbilityValue = new float[MyObject.OptionSlots];
    public int[]? m_LureAbility = new int[MyObject.OptionSlots];
    public float[]? m_LureAbilityValue = new float[MyObject.OptionSlots];
    public int[]? m_LineAbility = new int[MyObject.OptionSlots];
    public float[]? m_LineAbilityValue = new float[MyObject.OptionSlots];
    public int m_SmeltingTutorial;
    public TimeSpan m_totalPlayTime;

    /// <summary>The treasure entries of a new record.</summary>
    private const int NewTreasureCount = 48;

    /// <summary>Play time carried in from the cloud copy.</summary>
    private TimeSpan mPlayingTime;

    /// <summary>When this record was read or built, on the unbiased clock; the play time counts from here.</summary>
    private DateTime mLoadedTime;

    private bool mDirty;

    [JsonPropertyOrder(1)]
    public bool Dirty
    {
        get => mDirty;
        set => mDirty = value;
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new FloatConverter() },
    };

    /// <summary>The record as indented JSON, stamped with the current version and the total play time.</summary>
    public override string ToString()
    {
        m_Version = CurrentVersion;
        m_totalPlayTime = GetTotalPlayingTime();
        return JsonSerializer.Serialize(this, JsonOptions);
    }

    public string ToText() => ToString();

    public byte[] ToBytes() => Encoding.Default.GetBytes(ToString());

    public static QDCloudeSaveLoad? FromBytes(byte[] bytes) => FromString(Encoding.Default.GetString(bytes));

    /// <summary>
    /// A record read from cloud text, or none when the text is refused: not JSON, no "GPv" version tag, or a value
    /// the profile cannot take (level, equipment, map, aquarium text). A refused text changes nothing, sets the
    /// platform's cloud-failure flag and is logged. An accepted record has already replaced the aquarium state in
    /// memory; the rest of the profile changes with <see cref="MergeWith"/>.
    /// </summary>
    public static QDCloudeSaveLoad? FromString(string serialized)
    {
        QDCloudeSaveLoad? record;
        try
        {
            record = JsonSerializer.Deserialize<QDCloudeSaveLoad>(serialized ?? "", JsonOptions);
        }
        catch (JsonException e)
        {
            return Refuse("cloud record is not valid JSON: " + e.Message);
        }
        if (record is null) return Refuse("cloud record is empty (null)");

        if (string.IsNullOrEmpty(record.m_Version) || !record.m_Version.StartsWith(VersionFamily, StringComparison.Ordinal))
            return Refuse("Failed to parse game progress from: " + serialized);
        if (record.Problem() is { } problem) return Refuse($"cloud record {record.m_Version} refused: {problem}");

        if (!string.IsNullOrEmpty(record.m_AquaSaveData) &&
            !GlobalData.g_AquaSlotTemplateMgr.OnCloudeDataLoad(record.m_AquaSaveData.Split(';'), 0))
            return Refuse($"cloud record {record.m_Version} refused: its aquarium text cannot be read");

        record.mPlayingTime = record.m_Version == CurrentVersion ? record.m_totalPlayTime : TimeSpan.Zero;
        record.mLoadedTime = GameClock.TimeServer.GetTimeServer();
        return record;
    }

    /// <summary>The longest play time a record may carry: a century, more than anyone has played.</summary>
    public static readonly TimeSpan MaxPlayTime = TimeSpan.FromDays(36525);

    /// <summary>The play time carried in plus the time since the record was read or built, held below the largest span.</summary>
    public TimeSpan GetTotalPlayingTime()
    {
        if (mLoadedTime == default) return mPlayingTime;
        var since = GameClock.TimeServer.GetTimeServer() - mLoadedTime;
        return since > TimeSpan.Zero ? AddSaturating(mPlayingTime, since) : mPlayingTime;
    }

    private static TimeSpan AddSaturating(TimeSpan a, TimeSpan b) =>
        b > TimeSpan.Zero && a > TimeSpan.MaxValue - b ? TimeSpan.MaxValue : a + b;

    private static QDCloudeSaveLoad? Refuse(string message)
    {
        Log.Error(message);
        PlatformStandIns.Store.mCloudFail = true;
        return null;
    }

    /// <summary>Why the profile cannot take this record's values, or none when it can.</summary>
    private string? Problem()
    {
        if (m_wLevel < 1 || m_wLevel > (int)QDDefine.eDefine.MaxLevel)
            return $"level {m_wLevel} is outside 1 to {(int)QDDefine.eDefine.MaxLevel}";
        var equipment = EquipmentProblem(m_wRod, MyObject.DefaultRod, "rod") ??
                        EquipmentProblem(m_wReel, MyObject.DefaultReel, "reel") ??
                        EquipmentProblem(m_wLure, MyObject.DefaultLure, "lure") ??
                        EquipmentProblem(m_wLine, MyObject.DefaultLine, "line") ??
                        EquipmentProblem(m_wBoat, MyObject.DefaultBoat, "boat");
        if (equipment is not null) return equipment;
        var maps = MyObject.MapTableCount > 0 ? MyObject.MapTableCount : MyObject.MapSlots;
        if (m_wMapID < 1 || m_wMapID > maps) return $"map {m_wMapID} is outside 1 to {maps}";
        // Quest 0 stands for the first quest; any other id must name a quest record once the table is loaded.
        var quests = GlobalData.g_QuestTemplateMgr;
        if (m_dwQuestID != 0 && quests.GetCount() > 0 && quests.GetTemplate(m_dwQuestID) is null)
            return $"quest {m_dwQuestID} has no quest record";
        if (m_fFishBestLength is { } lengths)
            for (var i = 0; i < lengths.Length; i++)
                if (!IsLength(lengths[i])) return $"best length {lengths[i]} of fish {i + 1} is no length";
        if (m_Version == CurrentVersion && (m_totalPlayTime < TimeSpan.Zero || m_totalPlayTime > MaxPlayTime))
            return $"play time {m_totalPlayTime} is beyond any real one";
        if (!string.IsNullOrEmpty(m_AquaSaveData) && Tables.AquaSlotTemplateMgr.CloudProblem(m_AquaSaveData) is { } aqua)
            return "its aquarium text " + aqua;
        return null;
    }

    /// <summary>A length is a finite number of centimetres, 0 or more.</summary>
    internal static bool IsLength(float value) => float.IsFinite(value) && value >= 0f;

    /// <summary>An equipment id must name an item of its kind (the kind's thousand) once the item table is loaded.</summary>
    private static string? EquipmentProblem(ushort id, ushort firstOfKind, string kind)
    {
        var items = GlobalData.g_ItemTemplateMgr;
        if (items.GetCount() == 0) return null;
        if (id / 1000 != firstOfKind / 1000 || items.GetTemplate(id) is null) return $"{kind} {id} is not an item of its kind";
        return null;
    }

    /// <summary>Floats with at least one decimal place, as the record has always been written.</summary>
    private sealed class FloatConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetSingle();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
        {
            // A non-finite value is no JSON number; it cannot be a real length or option value either.
            if (!float.IsFinite(value)) value = 0f;
            var text = value.ToString("R", CultureInfo.InvariantCulture);
            if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
            writer.WriteRawValue(text, skipInputValidation: true);
        }
    }
}
