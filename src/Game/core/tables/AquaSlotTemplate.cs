using System.Globalization;
using System.Text;

namespace Game.Core.Tables;

/// <summary>One fish kept in an aquarium, with its catch data and growth. Its twelve stored fields are read and
/// written by <see cref="AquaSlotTemplateMgr"/>.</summary>
public sealed class AquaSlotTemplate
{
    /// <summary>Number of fields of one record in the stored text.</summary>
    public const int FieldCount = 12;

    /// <summary>Position of the fish in its aquarium's view; set by the aquarium screen, not stored.</summary>
    public int m_SlotID;
    public int m_AquaID;
    /// <summary>The fish is fully grown.</summary>
    public bool m_MaxMark;
    public bool m_isSpecialFish;
    public ushort m_FishID;
    public int m_FishRarity = 1;
    /// <summary>Length of the catch in centimetres.</summary>
    public float m_FishLength;
    public int m_MapID = 1;
    /// <summary>Coins that the catch was worth when it was landed.</summary>
    public int m_CatchSellMoney;
    /// <summary>Catch day for display: year/month/day.</summary>
    public string m_Date = "";
    /// <summary>Catch instant as the profile's date text; the growth rules parse it.</summary>
    public string m_CatchTime = "0";
    /// <summary>Growth seconds credited by feedings.</summary>
    public uint m_GetFeed;
    /// <summary>Growth seconds still to run before the feed credit is taken off; 0 once fully grown.</summary>
    public uint m_GrowTime;

    private string? _readCatchText;
    private bool _catchTimeRead;
    private DateTime _catchTime;

    /// <summary>
    /// The catch instant of <see cref="m_CatchTime"/>; false when the text is no date. The text is read again only
    /// when it has been replaced: the growth clock asks every second for every fish.
    /// </summary>
    public bool TryGetCatchTime(out DateTime caught)
    {
        if (!ReferenceEquals(_readCatchText, m_CatchTime))
        {
            _catchTimeRead = MyObject.TryParseDateText(m_CatchTime, out _catchTime);
            _readCatchText = m_CatchTime;
        }
        caught = _catchTime;
        return _catchTimeRead;
    }

    /// <summary>A fish being put into an aquarium; it grows for the growth time of the shown aquarium's tank.</summary>
    public void SetUp(int _AquaID, bool _isSpecialFish, ushort _FishID, int _FishRarity, float _FishLength, int _MapID,
        string _Date, string _CatchTime, int _CatchSellMoney)
    {
        m_GetFeed = 0;
        m_MaxMark = false;
        m_AquaID = _AquaID;
        m_isSpecialFish = _isSpecialFish;
        m_FishID = _FishID;
        m_FishRarity = _FishRarity;
        m_FishLength = _FishLength;
        m_MapID = _MapID;
        m_Date = _Date;
        m_CatchTime = _CatchTime;
        m_CatchSellMoney = _CatchSellMoney;
        m_GrowTime = ShownTank()?.m_wGrothTime ?? 0;
    }

    /// <summary>
    /// Fills the record from the twelve fields of a split stored text starting at <paramref name="Count"/>; false,
    /// with the record unchanged, when a field is missing or does not parse as its type.
    /// </summary>
    public bool SetUp(string[] listValue, int Count)
    {
        if (Count < 0 || listValue.Length - Count < FieldCount) return false;
        var f = listValue.AsSpan(Count, FieldCount);
        if (!int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var aquaID) ||
            !bool.TryParse(f[1], out var maxMark) ||
            !bool.TryParse(f[2], out var special) ||
            !ushort.TryParse(f[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var fishID) ||
            !int.TryParse(f[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out var rarity) ||
            !float.TryParse(f[5], NumberStyles.Float, CultureInfo.InvariantCulture, out var length) ||
            !int.TryParse(f[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out var mapID) ||
            !int.TryParse(f[7], NumberStyles.Integer, CultureInfo.InvariantCulture, out var sellMoney) ||
            !uint.TryParse(f[10], NumberStyles.Integer, CultureInfo.InvariantCulture, out var getFeed) ||
            !uint.TryParse(f[11], NumberStyles.Integer, CultureInfo.InvariantCulture, out var growTime))
            return false;

        m_AquaID = aquaID;
        m_MaxMark = maxMark;
        m_isSpecialFish = special;
        m_FishID = fishID;
        m_FishRarity = rarity;
        m_FishLength = length;
        m_MapID = mapID;
        m_CatchSellMoney = sellMoney;
        m_Date = f[8];
        m_CatchTime = f[9];
        m_GetFeed = getFeed;
        m_GrowTime = growTime;
        return true;
    }

    /// <summary>The twelve stored fields, each preceded by ";".</summary>
    public override string ToString()
    {
        var text = new StringBuilder(96);
        AppendTo(text);
        return text.ToString();
    }

    internal void AppendTo(StringBuilder text)
    {
        var inv = CultureInfo.InvariantCulture;
        m_Date = AquaTextField.Plain(m_Date, "m_Date");
        m_CatchTime = AquaTextField.Date(m_CatchTime, "0", "m_CatchTime");
        text.Append(';').Append(m_AquaID.ToString(inv))
            .Append(';').Append(m_MaxMark ? "True" : "False")
            .Append(';').Append(m_isSpecialFish ? "True" : "False")
            .Append(';').Append(m_FishID.ToString(inv))
            .Append(';').Append(m_FishRarity.ToString(inv))
            // The shortest text that reads back as the very same float: seven digits lost the last bit of some lengths.
            .Append(';').Append(m_FishLength.ToString("R", inv))
            .Append(';').Append(m_MapID.ToString(inv))
            .Append(';').Append(m_CatchSellMoney.ToString(inv))
            .Append(';').Append(m_Date)
            .Append(';').Append(m_CatchTime)
            .Append(';').Append(m_GetFeed.ToString(inv))
            .Append(';').Append(m_GrowTime.ToString(inv));
    }

    /// <summary>Remaining growth; once nothing remains the growth time is cleared.</summary>
    public int GrowTime
    {
        get
        {
            var remaining = (long)m_GrowTime - m_GetFeed;
            if (remaining > 0) return (int)Math.Min(remaining, int.MaxValue);
            m_GrowTime = 0;
            return 0;
        }
    }

    /// <summary>The feeding bonus: the fish's coins times the tank's feed bonus per whole feed time credited.</summary>
    public int m_ExtFeedMoney
    {
        get
        {
            var tank = ShownTank();
            if (tank is null) return 0;
            var feeds = tank.m_wFeedTime == 0 ? 0u : m_GetFeed / tank.m_wFeedTime;
            return Truncate(FishCoin() * (tank.m_wFeedPlusCoin * feeds));
        }
    }

    /// <summary>What the fish sells for once fully grown.</summary>
    public int m_MaxSellMoney
    {
        get
        {
            var tank = ShownTank();
            var bonus = tank is null ? 0f : tank.m_wGrothCompleteCoin * FishCoin();
            return Sum(m_CatchSellMoney, Truncate(bonus));
        }
    }

    /// <summary>What the fish sells for now: the growth bonus is paid whole once growth is done, or not at all.</summary>
    public int m_CurrentSellMoney
    {
        get
        {
            var tank = ShownTank();
            var grown = GrowTime == 0 && tank is { m_wGrothTime: > 0 } ? 1 : 0;
            var bonus = tank is null ? 0f : tank.m_wGrothCompleteCoin * FishCoin() * grown;
            return Sum(Sum(m_CatchSellMoney, m_ExtFeedMoney), Truncate(bonus));
        }
    }

    private float FishCoin() => GlobalData.g_FishTemplateMgr.GetTemplate(m_FishID)?.m_nCoin ?? 0;

    // Coin values are asked while the fish's own aquarium is shown.
    private static AquaTemplate? ShownTank() =>
        GlobalData.g_AquaTemplateMgr.GetTemplate((ushort)(GlobalData.g_AquaSlotTemplateMgr.m_SelectAquaID + 1));

    // Each product is truncated on its own and the parts are added as whole coins.
    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static int Truncate(float value) =>
        value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}
