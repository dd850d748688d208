using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// The maker's cross-promotion list: fetches its document, keeps the games that apply to this device, caches their
/// pictures in the data folder, marks the installed ones and then answers whether the cross-promotion screen may be
/// shown. One manager for the run, on an object that survives scene changes.
/// </summary>
public sealed partial class MoreManager : Behaviour
{
    public enum TORV_OS { _aos = 0, _ios = 1 }
    public enum TORV_SCREEN { _row = 0, _col = 1 }
    public enum TORV_IMGTYPE { _webp = 0, _png = 1 }
    public enum TORV_EXIST { _none_exist = 0, _exist = 1 }

    public const string ObjectName = "MoreManager";
    public const int ScreenEntries = 12;
    public const int DecorationSlots = 6;

    private static MoreManager? _instance;

    public TORV_OS m_cOs = TORV_OS._aos;
    public TORV_SCREEN m_cScreen = TORV_SCREEN._col;
    public int m_nViewRate = 10;
    public bool m_bDownloadDone;
    public bool m_bFirstIconCall = true;
    public bool m_bPushStart;
    public int m_nDownloadIconCnt;
    public int m_nDownloadEtcCnt;
    public string m_strImgFormat = ".png";
    public string m_strInfo = "";
    public string m_strCountry = "";
    public List<IconInfo> m_IconinfoVector = new();
    public List<string> m_strInstallList = new();
    public etcInfo[] g_etcInfo = NewSlots();

    /// <summary>The remembered manager, made (with its object) on first use.</summary>
    public static MoreManager Instance
    {
        get
        {
            if (_instance is { IsAlive: true } alive) return alive;
            var holder = new GameObject(ObjectName);
            return holder.AddComponent<MoreManager>();
        }
    }

    /// <summary>Where the pictures are cached.</summary>
    public PromotionPictureCache Pictures { get; set; } = null!;

    protected override void Awake()
    {
        if (_instance is { IsAlive: true } && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        Pictures = PromotionPictureCache.ForDataFolder();
        if (GlobalData.isinstallInit) return;
        GlobalData.isinstallInit = true;
        connect_cdn(TORV_OS._aos, TORV_IMGTYPE._png, TORV_SCREEN._col, "", DeviceLocale.GetCountry(), "", false);
        // What a native side would report: the installed packages, then the list's seven fields.
        var settings = CrossPromotionSettings.Current;
        foreach (var package in settings.InstalledPackages) setPackagename(package);
        if (settings.NativeMessage(DeviceLocale.GetCountry()) is { } message) NativeMoreSet(message);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// Whether the screen may be shown: the first question after a new list is a draw against the rate (no when
    /// blocked or not ready); later questions answer whether the list is ready.
    /// </summary>
    public bool isMoreViewOk()
    {
        if (!m_bFirstIconCall) return m_bDownloadDone;
        m_bFirstIconCall = false;
        if (m_bPushStart || !m_bDownloadDone) return false;
        var r = GameRandom.Range(0, 100);
        return m_nViewRate >= r + 1;
    }

    /// <summary>Twelve shuffled games and the six decoration files, when the list is ready; else nothing changes.</summary>
    public void getIconlist(IconInfo[] p_IconInfo, ref MoreEtcImgInfo p_moreEtcInfo)
    {
        if (!m_bDownloadDone) return;
        p_moreEtcInfo.strBackgroundfile = g_etcInfo[0].strfile;
        p_moreEtcInfo.strGotitfile = g_etcInfo[1].strfile;
        p_moreEtcInfo.strBtnbackfile = g_etcInfo[2].strfile;
        p_moreEtcInfo.strMorebtnfile = g_etcInfo[3].strfile;
        p_moreEtcInfo.strStartbtnfile = g_etcInfo[4].strfile;
        p_moreEtcInfo.strXbtnfile = g_etcInfo[5].strfile;
        var remaining = Enumerable.Range(0, m_IconinfoVector.Count).ToList();
        var order = new List<int>(remaining.Count);
        for (var i = 0; i < m_IconinfoVector.Count; i++)
        {
            var j = GameRandom.Range(0, remaining.Count);
            order.Add(remaining[j]);
            remaining.RemoveAt(j);
        }
        for (var place = 0; place < ScreenEntries && place < order.Count && place < p_IconInfo.Length; place++)
            p_IconInfo[place] = m_IconinfoVector[order[place]];
    }

    /// <summary>
    /// The native side's message: platform key, picture kind, country, own id, list address, layout, first-question
    /// block, joined by "|". Anything else is ignored.
    /// </summary>
    public static void NativeMoreSet(string data)
    {
        var fields = (data ?? "").Split('|');
        if (fields.Length != 7)
        {
            Log.Warning($"cross-promotion: a message of {fields.Length} fields ignored (seven expected)");
            return;
        }
        TORV_OS? os = fields[0] switch { "AOS_PACKAGE" => TORV_OS._aos, "iOS_APPID" => TORV_OS._ios, _ => null };
        TORV_IMGTYPE? type = fields[1] switch { "png" => TORV_IMGTYPE._png, "webp" => TORV_IMGTYPE._webp, _ => null };
        if (!int.TryParse(fields[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out var layout) ||
            !int.TryParse(fields[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out var block))
        {
            Log.Warning("cross-promotion: the layout or first-question field of the message is not a number; ignored");
            return;
        }
        if (os is null || type is null || fields[3].Length == 0 || fields[4].Length == 0) return;
        Instance.connect_cdn(os.Value, type.Value, layout == 0 ? TORV_SCREEN._row : TORV_SCREEN._col, fields[3],
            fields[2], fields[4], block == 1);
    }

    public static void NativeInstallPackage(string package)
    {
        if (!string.IsNullOrEmpty(package)) Instance.setPackagename(package);
    }

    public void setPackagename(string package) => m_strInstallList.Add(package);

    public static void closeInstance()
    {
        if (_instance is { IsAlive: true }) _instance = null;
    }

    private static etcInfo[] NewSlots() => Enumerable.Repeat(new etcInfo(TORV_EXIST._none_exist, ""), DecorationSlots).ToArray();

    internal static void ResetForTests() => _instance = null;
}
