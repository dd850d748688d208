using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Platform;

namespace Game.Core.Tables;

/// <summary>
/// The saved aquarium state: which of the five aquariums are open, their slots, feeding cool-downs and the fish in
/// them, the fish food, and the equipment buffs that open aquariums grant. It is stored whole as one ";"-joined
/// text under the enciphered key "AquaSlotData": 28 fields for the aquariums, then 12 per fish.
/// </summary>
public sealed partial class AquaSlotTemplateMgr : MUIBase<AquaSlotTemplate>
{
    public const int AquaCount = (int)eAquaIndex.Max;
    public const int BuffCount = (int)eAquaBuff.Max;
    /// <summary>Number of fields before the first fish record.</summary>
    public const int HeaderFieldCount = 3 + 5 * AquaCount;

    public string m_szSaveAqua = "AquaSlotData";
    public string? m_szTextResource;
    public bool m_flagDataLoad;
    public int m_MaxAqua;
    /// <summary>The aquarium that the aquarium screens show.</summary>
    public int m_SelectAquaID;
    public bool m_buyAqua;
    public bool m_PreviewAqua;
    public bool[] m_ActiveAqua = [];
    public bool[] m_SelectSceneFullMark = [];
    public bool m_FishingSceneFullMark;
    public int[] m_MaxSlotNum = [];
    public string[] m_FeedBtnCoolTimeDate = [];
    public uint[] m_FeedBtnCoolTime = [];
    public int m_FishFood;
    public ushort[] m_AquaBuff = [];
    public uint[] m_AquaFishTouchEvent = [];

    public AquaSlotTemplateMgr() => Init();

    /// <summary>
    /// The user id under which the state was last read (from storage or the cloud copy); none before the first
    /// read. The state is only written back under that id, so that it never lands on another account or over
    /// a stored state that was never read.
    /// </summary>
    public string? LoadedUserID { get; private set; }

    /// <summary>A new player's state: aquarium 1 open with 10 slots, 3 fish food, no buffs. The fish stay.</summary>
    public void Init()
    {
        m_szSaveAqua = "AquaSlotData";
        m_szTextResource = null;
        m_flagDataLoad = false;
        m_MaxAqua = AquaCount;
        m_SelectAquaID = 0;
        m_buyAqua = false;
        m_PreviewAqua = false;
        m_ActiveAqua = new bool[AquaCount];
        m_ActiveAqua[0] = true;
        m_SelectSceneFullMark = new bool[AquaCount];
        m_FishingSceneFullMark = false;
        m_MaxSlotNum = [10, 10, 10, 10, 10];
        m_FeedBtnCoolTimeDate = new string[AquaCount];
        Array.Fill(m_FeedBtnCoolTimeDate, MyObject.DateText(DateTime.MinValue));
        m_FeedBtnCoolTime = new uint[AquaCount];
        m_FishFood = 3;
        m_AquaBuff = new ushort[BuffCount];
        m_AquaFishTouchEvent = new uint[AquaCount];
        for (var i = 0; i < AquaCount; i++) m_AquaFishTouchEvent[i] = (uint)RandomRange(10, 20);
    }

    /// <summary>
    /// A stored text that could not be read and that nothing has replaced yet. While it is set, saves leave the
    /// stored text alone, so that the starting state never overwrites progress that may still be recovered; it
    /// clears once a copy of it is kept beside the settings or a state has really been read.
    /// </summary>
    public string? UnreadText { get; private set; }

    /// <summary>
    /// Reads the state from storage (the argument is not read). No stored text gives a new player's state, not
    /// marked as loaded. A text that does not parse keeps a new player's state with one log line; the text itself
    /// is copied to a file beside the settings, or, where that cannot be done, stays stored until a state that
    /// was really read is saved over it.
    /// </summary>
    public void OnDataLoad(string szTextResource)
    {
        var text = SecurityPlayerPrefs.GetString(m_szSaveAqua, "");
        LoadedUserID = SecurityPlayerPrefs.UserID;
        Clear();
        if (text.Length == 0)
        {
            Init();
            UnreadText = null;
            return;
        }
        if (!TryRead(text.Split(';'), 0, out var state, out var problem))
        {
            Init();
            m_flagDataLoad = true;
            var copy = KeepCopyOfUnreadText(text);
            UnreadText = copy is null ? text : null;
            Log.Error($"aquarium state '{m_szSaveAqua}' cannot be read ({problem}); starting from a new aquarium, " +
                      (copy is null ? "the stored text is kept until a readable state replaces it" : $"the stored text is kept in {copy}"));
            return;
        }
        Apply(state);
        m_flagDataLoad = true;
        UnreadText = null;
    }

    /// <summary>Writes the unread text to a file of its own beside the settings; its path, or none when it cannot.</summary>
    private string? KeepCopyOfUnreadText(string text)
    {
        var folder = EngineRuntime.HasCurrent ? Application.DataPath : "";
        if (folder.Length == 0) return null;
        var stamp = GameClock.DeviceNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{m_szSaveAqua}.unread-{stamp}.txt");
        try
        {
            if (!File.Exists(path) || File.ReadAllText(path) != text) File.WriteAllText(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"aquarium state: no copy of the unread text could be written to {path} ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Reads the state from an already split cloud text starting at <paramref name="_Count"/>, logging what it
    /// reads. Nothing is stored here. False, with the state unchanged, when the text does not parse.
    /// </summary>
    public bool OnCloudeDataLoad(string[] _p, int _Count)
    {
        Log.Debug("OnCloudeDataLoad = Count : " + _Count);
        if (!TryRead(_p, _Count, out var state, out var problem))
        {
            Log.Error($"OnCloudeDataLoad: the aquarium text cannot be read ({problem}); the aquarium state stays as it is");
            return false;
        }
        Log.Debug("ItemMax : " + state.Fish.Count);
        Log.Debug($"m_FishFood : {state.FishFood}, Next : {_p[_Count + 2]}");
        Log.Debug("m_FishingSceneFullMark : " + state.FishingFull);
        for (var i = 0; i < AquaCount; i++)
        {
            Log.Debug($"[{i}] : ");
            Log.Debug($"m_ActiveAqua[{i}] : {state.Active[i]}");
            Log.Debug($"m_SelectSceneFullMark[{i}] : {state.SelectFull[i]}");
            Log.Debug($"m_MaxSlotNum[{i}] : {state.MaxSlots[i]}");
            Log.Debug($"m_FeedBtnCoolTimeDate[{i}] : {state.FeedDates[i]}");
            Log.Debug($"m_FeedBtnCoolTime[{i}] : {state.FeedCoolTimes[i]}");
        }
        for (var k = 0; k < state.Fish.Count; k++)
        {
            Log.Debug("ItemMax : " + k);
            Log.Debug("pTemplate : " + state.Fish[k]);
        }
        Clear();
        Apply(state);
        LoadedUserID = SecurityPlayerPrefs.UserID;
        UnreadText = null;
        return true;
    }

    /// <summary>Whether a stored or cloud aquarium text can be read.</summary>
    public static bool IsReadable(string text) => TryRead(text.Split(';'), 0, out _, out _);

    /// <summary>
    /// Why a cloud copy's aquarium text cannot be taken, or none when it can: it must read, and every fish must
    /// have a real length (finite, 0 or more).
    /// </summary>
    public static string? CloudProblem(string text)
    {
        if (!TryRead(text.Split(';'), 0, out var state, out var problem)) return "cannot be read: " + problem;
        for (var k = 0; k < state.Fish.Count; k++)
            if (!QDCloudeSaveLoad.IsLength(state.Fish[k].m_FishLength))
                return $"gives fish {k} the length {state.Fish[k].m_FishLength}";
        return null;
    }

    /// <summary>Stores the state (aquarium 1 always open) and returns the text written.</summary>
    public string OnDataSave()
    {
        m_ActiveAqua[0] = true;
        var text = ToStoredText();
        if (!string.Equals(LoadedUserID, SecurityPlayerPrefs.UserID, StringComparison.Ordinal))
        {
            Log.Warning(LoadedUserID is null
                ? "aquarium state not saved: it has not been read from storage yet"
                : "aquarium state not saved: it was read for another account and must be read again first");
            return text;
        }
        if (UnreadText is not null)
        {
            Log.Warning("aquarium state not saved: the stored text could not be read and is kept until a readable state replaces it");
            return text;
        }
        SecurityPlayerPrefs.SetString(m_szSaveAqua, text);
        return text;
    }

    /// <summary>The stored form of the present state.</summary>
    public string ToStoredText()
    {
        var inv = CultureInfo.InvariantCulture;
        var list = GetTList();
        var text = new StringBuilder(HeaderFieldCount * 4 + list.Count * 64);
        text.Append(list.Count.ToString(inv)).Append(';').Append(m_FishFood.ToString(inv)).Append(';')
            .Append(Bool(m_FishingSceneFullMark));
        for (var i = 0; i < AquaCount; i++)
        {
            m_FeedBtnCoolTimeDate[i] = AquaTextField.Date(m_FeedBtnCoolTimeDate[i], MyObject.DateText(DateTime.MinValue),
                $"m_FeedBtnCoolTimeDate[{i}]");
            text.Append(';').Append(Bool(m_ActiveAqua[i]))
                .Append(';').Append(Bool(m_SelectSceneFullMark[i]))
                .Append(';').Append(m_MaxSlotNum[i].ToString(inv))
                .Append(';').Append(m_FeedBtnCoolTimeDate[i])
                .Append(';').Append(m_FeedBtnCoolTime[i].ToString(inv));
        }
        foreach (var record in list) record.AppendTo(text);
        return text.ToString();
    }

    /// <summary>Another state is never merged into this one.</summary>
    public void CloudeMergeWith(AquaSlotTemplateMgr other) { }

    /// <summary>Keeps a new fish, recomputes the full marks and stores the state.</summary>
    public void AddTemplate(AquaSlotTemplate _AddSlotTemplate)
    {
        AddTItem(_AddSlotTemplate);
        SetFullMark();
        OnDataSave();
    }

    /// <summary>The fish of one aquarium, in the order they were kept.</summary>
    public List<AquaSlotTemplate> GetAquaList(int _AquaID) => GetTList().FindAll(t => t.m_AquaID == _AquaID);

    /// <summary>The fish at position <paramref name="_SlotID"/> (from 0) of an aquarium, or none.</summary>
    public AquaSlotTemplate? GetTemplate(int _AquaID, int _SlotID)
    {
        if (_SlotID < 0) return null;
        var position = 0;
        foreach (var record in GetTList())
        {
            if (record.m_AquaID != _AquaID) continue;
            if (position++ == _SlotID) return record;
        }
        return null;
    }

    public int SlotMax() => SlotMax(m_SelectAquaID);

    public int SlotMax(int _AquaID) => IsAqua(_AquaID) ? m_MaxSlotNum[_AquaID] : 0;

    public int GetCurSlot(int _aquaId) => SlotMax(_aquaId);

    public int SlotUsed() => SlotUsed(m_SelectAquaID);

    public int SlotUsed(int _AquaID)
    {
        var used = 0;
        foreach (var record in GetTList())
            if (record.m_AquaID == _AquaID) used++;
        return used;
    }

    public int SlotRemain() => SlotRemain(m_SelectAquaID);

    public int SlotRemain(int _AquaID) => SlotMax(_AquaID) - SlotUsed(_AquaID);

    /// <summary>The first open aquarium with a free slot; -1 when every open aquarium is full.</summary>
    public int SelectEmptySlot()
    {
        for (var i = 0; i < AquaCount; i++)
            if (m_ActiveAqua[i] && SlotRemain(i) > 0) return i;
        return -1;
    }

    /// <summary>Marks the full aquariums, and the fishing screen's mark when every aquarium is full or closed.</summary>
    public void SetFullMark()
    {
        var fullOrClosed = 0;
        for (var i = 0; i < AquaCount; i++)
        {
            if (m_MaxSlotNum[i] - SlotUsed(i) < 1)
            {
                m_SelectSceneFullMark[i] = true;
                fullOrClosed++;
            }
            else
            {
                m_SelectSceneFullMark[i] = false;
                if (!m_ActiveAqua[i]) fullOrClosed++;
            }
        }
        m_FishingSceneFullMark = fullOrClosed == AquaCount;
    }

    /// <summary>Two more slots in the shown aquarium; the caller saves.</summary>
    public void BuyMaxSlot()
    {
        if (IsAqua(m_SelectAquaID)) m_MaxSlotNum[m_SelectAquaID] += 2;
        SetFullMark();
    }

    /// <summary>Whether any kept fish is fully grown.</summary>
    public bool ChackMaxMark() => GetTList().Exists(t => t.m_MaxMark);

    public bool ChackMaxMarkAquaList(int _AquaID) => GetTList().Exists(t => t.m_AquaID == _AquaID && t.m_MaxMark);

    /// <summary>The longest growth still to run over all fish; 0 when none grows.</summary>
    public int GetMaximumGrowthTime()
    {
        var longest = 0;
        foreach (var record in GetTList()) longest = Math.Max(longest, record.GrowTime);
        return longest;
    }

    /// <summary>Draws the number of touches before an aquarium's touch event from its tank's range.</summary>
    public void InitTouchEventNumber(int _AquaID)
    {
        if (!IsAqua(_AquaID)) return;
        var tank = GlobalData.g_AquaTemplateMgr.GetTemplate((ushort)(_AquaID + 1));
        if (tank is null) return;
        // At least one touch, and a range written the wrong way round is read from its smaller end.
        var min = (int)Math.Clamp(Math.Min(tank.m_wTouchCountMin, tank.m_wTouchCountMax), 1, int.MaxValue);
        var max = (int)Math.Clamp(Math.Max(tank.m_wTouchCountMin, tank.m_wTouchCountMax), 1, int.MaxValue);
        m_AquaFishTouchEvent[_AquaID] = (uint)(max > min ? RandomRange(min, max) : min);
    }

    public uint AquaFishTouchEvent
    {
        get => IsAqua(m_SelectAquaID) ? m_AquaFishTouchEvent[m_SelectAquaID] : 0;
        set
        {
            if (IsAqua(m_SelectAquaID)) m_AquaFishTouchEvent[m_SelectAquaID] = value;
        }
    }

    public string FeedBtnCoolTimeDate
    {
        get => IsAqua(m_SelectAquaID) ? m_FeedBtnCoolTimeDate[m_SelectAquaID] : MyObject.DateText(DateTime.MinValue);
        set
        {
            if (IsAqua(m_SelectAquaID)) m_FeedBtnCoolTimeDate[m_SelectAquaID] = value;
        }
    }

    public uint FeedBtnCoolTime
    {
        get => IsAqua(m_SelectAquaID) ? m_FeedBtnCoolTime[m_SelectAquaID] : 0;
        set
        {
            if (IsAqua(m_SelectAquaID)) m_FeedBtnCoolTime[m_SelectAquaID] = value;
        }
    }

    /// <summary>
    /// The equipment buffs of the open aquariums: aquarium 2 the lure, 3 the rod, 4 the line, 5 the reel, each the
    /// matching value of its tank. Aquarium 1 grants none.
    /// </summary>
    public void SetAquaBuff()
    {
        m_AquaBuff[(int)eAquaBuff.Lure] = TankBuff(1, eAquaBuff.Lure);
        m_AquaBuff[(int)eAquaBuff.Rod] = TankBuff(2, eAquaBuff.Rod);
        m_AquaBuff[(int)eAquaBuff.Line] = TankBuff(3, eAquaBuff.Line);
        m_AquaBuff[(int)eAquaBuff.Reel] = TankBuff(4, eAquaBuff.Reel);
    }

    public void RemoveAll() => Clear();

    private ushort TankBuff(int aquaIndex, eAquaBuff buff)
    {
        if (!m_ActiveAqua[aquaIndex]) return 0;
        var tank = GlobalData.g_AquaTemplateMgr.GetTemplate((ushort)(aquaIndex + 1));
        return tank?.m_wData[(int)buff] ?? 0;
    }

    private void Apply(ReadState state)
    {
        m_FishFood = state.FishFood;
        m_FishingSceneFullMark = state.FishingFull;
        m_ActiveAqua = state.Active;
        m_SelectSceneFullMark = state.SelectFull;
        m_MaxSlotNum = state.MaxSlots;
        m_FeedBtnCoolTimeDate = state.FeedDates;
        m_FeedBtnCoolTime = state.FeedCoolTimes;
        m_ActiveAqua[0] = true;
        foreach (var record in state.Fish) AddTItem(record);
        SetAquaBuff();
    }

    private sealed record ReadState(int FishFood, bool FishingFull, bool[] Active, bool[] SelectFull, int[] MaxSlots,
        string[] FeedDates, uint[] FeedCoolTimes, List<AquaSlotTemplate> Fish);

    /// <summary>Parses a whole state or nothing: every field must parse and the fish count must match the fields.</summary>
    private static bool TryRead(string[] p, int start, out ReadState state, out string problem)
    {
        state = null!;
        var inv = CultureInfo.InvariantCulture;
        if (start < 0 || p.Length - start < HeaderFieldCount)
        {
            problem = $"{Math.Max(0, p.Length - start)} fields, fewer than the {HeaderFieldCount} of the aquariums";
            return false;
        }
        if (!int.TryParse(p[start], NumberStyles.Integer, inv, out var count) || count < 0)
        {
            problem = $"fish count '{p[start]}' is not a number";
            return false;
        }
        // Fields after the last fish are ignored: a later version may add some.
        var expected = (long)HeaderFieldCount + (long)AquaSlotTemplate.FieldCount * count;
        if (p.Length - start < expected)
        {
            problem = $"{p.Length - start} fields where {count} fish need {expected}";
            return false;
        }
        if (!int.TryParse(p[start + 1], NumberStyles.Integer, inv, out var food) || !bool.TryParse(p[start + 2], out var fishingFull))
        {
            problem = "the fish food or the full mark does not parse";
            return false;
        }

        var active = new bool[AquaCount];
        var selectFull = new bool[AquaCount];
        var maxSlots = new int[AquaCount];
        var feedDates = new string[AquaCount];
        var feedCoolTimes = new uint[AquaCount];
        for (var i = 0; i < AquaCount; i++)
        {
            var at = start + 3 + 5 * i;
            if (!bool.TryParse(p[at], out active[i]) || !bool.TryParse(p[at + 1], out selectFull[i]) ||
                !int.TryParse(p[at + 2], NumberStyles.Integer, inv, out maxSlots[i]) ||
                !uint.TryParse(p[at + 4], NumberStyles.Integer, inv, out feedCoolTimes[i]))
            {
                problem = $"the fields of aquarium {i} do not parse";
                return false;
            }
            feedDates[i] = p[at + 3];
        }

        var fish = new List<AquaSlotTemplate>(count);
        for (var k = 0; k < count; k++)
        {
            var record = new AquaSlotTemplate();
            if (!record.SetUp(p, start + HeaderFieldCount + AquaSlotTemplate.FieldCount * k))
            {
                problem = $"the fields of fish {k} do not parse";
                return false;
            }
            fish.Add(record);
        }
        state = new ReadState(food, fishingFull, active, selectFull, maxSlots, feedDates, feedCoolTimes, fish);
        problem = "";
        return true;
    }

    private static bool IsAqua(int index) => index is >= 0 and < AquaCount;

    private static string Bool(bool value) => value ? "True" : "False";

    // The state can be made before any engine runs (it lives in the global state); then the shared source draws.
    private static int RandomRange(int minInclusive, int maxExclusive) =>
        EngineRuntime.HasCurrent ? GameRandom.Range(minInclusive, maxExclusive) : Random.Shared.Next(minInclusive, maxExclusive);
}
