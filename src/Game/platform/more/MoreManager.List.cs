/*
 * Takes the list from request to ready. connect_cdn resets the state and queues the request,
 * setMoreJson parses the answer, and ReadDocument fills the decoration slots and the game list,
 * using cached pictures at once and fetching the others. Each picture on disk raises one of two
 * counters; a complete group calls package_install_check, which goes on only when both groups are
 * complete and then sets m_bDownloadDone. Callbacks compare the cycle number they captured with
 * _cycle, so late answers cannot touch a newer list. During the download nExist means cached;
 * after the check it means installed.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.Platform;

// One cycle of the list: the document, the kept games, their pictures and the install check.
public sealed partial class MoreManager
{
    public const int MaxDocumentBytes = 1 << 20;

    /// <summary>
    /// The index is the slot in g_etcInfo, and getIconlist hands the slots out by the same numbers,
    /// so the order must stay. Slot 0 has no key here because the background's key depends on the
    /// layout.
    /// </summary>
    private static readonly string[] SlotKeys =
        ["", "GOTIT_IMG_URL", "ICONBACK_IMG_URL", "MORE_IMG_URL", "START_IMG_URL", "X_IMG_URL"];

    // Each start counts up; answers of an earlier cycle are dropped.
    private int _cycle;
    private HttpClient? _http;

    /// <summary>The list's document has been asked for and its request has not ended yet.</summary>
    public bool IsListRequestPending { get; private set; }

    /// <summary>A time-out for the list's request other than the configured one (none: the configured one).</summary>
    public float? RequestTimeOutSeconds { get; set; }

    /// <summary>Starts a new cycle: everything but the installed list is reset and the document is fetched.</summary>
    public void connect_cdn(TORV_OS p_nOs, TORV_IMGTYPE p_nImgType, TORV_SCREEN p_nScreen, string p_strInfo,
        string p_strCountry, string p_strConnectUrl, bool p_bPushStart)
    {
        if (p_strCountry == "none") p_strCountry = "";
        // Raised before getJson captures it; from here on the callbacks of the previous cycle no
        // longer match.
        _cycle++;
        IsListRequestPending = false;
        m_bDownloadDone = false;
        m_bFirstIconCall = true;
        m_bPushStart = p_bPushStart;
        m_nViewRate = 10;
        m_nDownloadIconCnt = m_nDownloadEtcCnt = 0;
        // m_strInstallList is deliberately not cleared: Awake adds the installed packages before
        // NativeMoreSet starts the cycle that needs them.
        m_IconinfoVector.Clear();
        g_etcInfo = NewSlots();
        m_cOs = p_nOs;
        m_cScreen = p_nScreen;
        m_strImgFormat = p_nImgType == TORV_IMGTYPE._png ? ".png" : ".webp";
        m_strInfo = p_strInfo ?? "";
        m_strCountry = p_strCountry ?? "";
        getJson(p_strConnectUrl ?? "");
    }

    private void getJson(string url)
    {
        // Awake's first cycle passes an empty address and ends here, leaving a reset manager with
        // no request pending.
        if (url.Length == 0) return;
        var cycle = _cycle;
        IsListRequestPending = true;
        Queue().Request(new HttpRequest().Get(url).OnFinish((_, _) =>
        {
            // Without the comparison, an old request that ends late would clear the flag of the
            // newer one.
            if (cycle == _cycle) IsListRequestPending = false;
        }).OnComplete((www, _) =>
        {
            if (cycle != _cycle || www is null) return;
            if (www.Bytes.Length > MaxDocumentBytes)
            {
                Log.Warning($"cross-promotion: the list at {url} is larger than {MaxDocumentBytes} bytes; ignored");
                return;
            }
            setMoreJson(www.Text);
        }));
    }

    private HttpClient Queue()
    {
        // The queue is reused across cycles while it lives. RequestTimeOutSeconds is read just
        // when a queue is made, so it must be set before the first request.
        if (_http is { IsAlive: true }) return _http;
        var holder = new GameObject("MoreManager requests");
        holder.Transform.SetParent(Transform, worldPositionStays: false);
        _http = holder.AddComponent<HttpClient>();
        _http.SetClientID("cross-promotion");
        if (RequestTimeOutSeconds is { } seconds) _http.SetTimeOut(seconds);
        return _http;
    }

    /// <summary>Reads the list document of the current cycle.</summary>
    public void setMoreJson(string json)
    {
        JsonElement root;
        try
        {
            using var document = JsonText.Parse(json);
            // The clone outlives the document, which is disposed at the end of this block; the
            // bare root element would be unusable afterwards.
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            Log.Error("json parse failed");
            return;
        }
        if (root.ValueKind != JsonValueKind.Object || !root.EnumerateObject().Any())
        {
            Log.Error("json parse failed");
            return;
        }
        // A missing key stops the reading midway. Slots and games already stored stay until the
        // next cycle, but m_bDownloadDone remains false, so they are not shown.
        try
        {
            ReadDocument(root);
        }
        catch (KeyNotFoundException e)
        {
            Log.Warning($"cross-promotion: the list lacks {e.Message}; it is not shown");
        }
    }

    private void ReadDocument(JsonElement root)
    {
        var deny = Value(root, "DENY_APPID");
        if (deny.Length == 0) deny = "empty";
        // Ids are compared whole: with "12|34" the game "12" gets no list, while "1" does.
        if (deny != "empty" && deny.Split('|').Contains(m_strInfo)) return;
        // The rate is the percentage isMoreViewOk draws against: at 30, draws of 0 to 29 show the
        // screen. Value returns text, so 30 and "30" both work.
        if (!int.TryParse(Value(root, "RATE"), NumberStyles.Integer, CultureInfo.InvariantCulture, out m_nViewRate))
        {
            Log.Warning("cross-promotion: the list's RATE is not a whole number; it is not shown");
            return;
        }

        for (var slot = 0; slot < DecorationSlots; slot++)
        {
            var key = slot == 0 ? (m_cScreen == TORV_SCREEN._col ? "BG_IMG_URL_COL" : "BG_IMG_URL_ROW") : SlotKeys[slot];
            var address = Value(root, key);
            g_etcInfo[slot] = new etcInfo(TORV_EXIST._none_exist, address);
            // One empty decoration address ends the reading, since the list needs all six slots.
            if (address.Length == 0) return;
            setEtcProc(slot);
        }

        if (!root.TryGetProperty("PACKAGE", out var packages) || packages.ValueKind != JsonValueKind.Array)
            throw new KeyNotFoundException("\"PACKAGE\"");
        var android = m_cOs == TORV_OS._aos;
        foreach (var entry in packages.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object) continue;
            // Value throws on a missing key, so one incomplete entry stops the whole list, whereas
            // an entry with an empty id or picture address is merely skipped.
            var allow = Value(entry, android ? "AOS_ALLOW_CONTRY_CODE" : "IOS_ALLOW_CONTRY_CODE");
            var denyCodes = Value(entry, android ? "AOS_DENY_CONTRY_CODE" : "IOS_DENY_CONTRY_CODE");
            var id = Value(entry, android ? "AOS_PACKAGE" : "iOS_APPID");
            var icon = Value(entry, "IMG_URL");
            if (id.Length == 0 || icon.Length == 0) continue;
            if (!PromotionFilter.Keeps(allow, denyCodes, id, m_strInfo, m_strCountry)) continue;
            var address = icon + m_strImgFormat;
            var file = Pictures.FileOf(address);
            // strImgfile holds a local path for a cached picture and otherwise the web address, by
            // which iconDownload finds the entry again.
            m_IconinfoVector.Add(File.Exists(file)
                ? new IconInfo(TORV_EXIST._exist, file, id)
                : new IconInfo(TORV_EXIST._none_exist, address, id));
        }

        // Counting waits until all entries are read. The loop walks a copy because a fetch
        // callback replaces items of the list, which would break an enumeration it ran inside.
        foreach (var info in m_IconinfoVector.ToArray())
        {
            if (info.nExist == TORV_EXIST._exist) m_nDownloadIconCnt++;
            else iconDownload(info.strImgfile);
        }
        // With every icon cached no icon callback will come, so the check has to be started from
        // here.
        if (m_nDownloadIconCnt == m_IconinfoVector.Count && m_nDownloadIconCnt >= ScreenEntries) package_install_check();
    }

    private void setEtcProc(int slot)
    {
        var address = g_etcInfo[slot].strfile + m_strImgFormat;
        var file = Pictures.FileOf(address);
        if (File.Exists(file))
        {
            g_etcInfo[slot] = new etcInfo(TORV_EXIST._exist, file);
            m_nDownloadEtcCnt++;
            return;
        }
        g_etcInfo[slot] = new etcInfo(TORV_EXIST._none_exist, address);
        etcIconDownload(address);
    }

    private void iconDownload(string address)
    {
        var cycle = _cycle;
        Pictures.Fetch(address, arrived =>
        {
            if (!arrived || cycle != _cycle || !IsAlive) return;
            var file = Pictures.FileOf(address);
            for (var i = 0; i < m_IconinfoVector.Count; i++)
            {
                // Games sharing one picture are all updated and counted by the first callback; a
                // second one for that address finds no match, so nothing is counted twice.
                if (m_IconinfoVector[i].strImgfile != address) continue;
                m_IconinfoVector[i] = m_IconinfoVector[i] with { nExist = TORV_EXIST._exist, strImgfile = file };
                m_nDownloadIconCnt++;
            }
            if (m_nDownloadIconCnt == m_IconinfoVector.Count && m_nDownloadIconCnt >= ScreenEntries) package_install_check();
        });
    }

    private void etcIconDownload(string address)
    {
        var cycle = _cycle;
        Pictures.Fetch(address, arrived =>
        {
            if (!arrived || cycle != _cycle || !IsAlive) return;
            var file = Pictures.FileOf(address);
            for (var slot = 0; slot < DecorationSlots; slot++)
            {
                if (g_etcInfo[slot].strfile != address) continue;
                g_etcInfo[slot] = new etcInfo(TORV_EXIST._exist, file);
                m_nDownloadEtcCnt++;
            }
            if (m_nDownloadEtcCnt == DecorationSlots) package_install_check();
        });
    }

    /// <summary>Checks every cached picture decodes, then marks the installed games; the list is then ready.</summary>
    public void package_install_check()
    {
        if (m_nDownloadEtcCnt != DecorationSlots || m_nDownloadIconCnt != m_IconinfoVector.Count ||
            m_IconinfoVector.Count < ScreenEntries) return;
        // The first unreadable picture ends the check with the list not ready; Decodes has deleted
        // the file by then, if it could.
        for (var slot = 0; slot < DecorationSlots; slot++)
        {
            var file = g_etcInfo[slot].strfile;
            if (file.Length == 0) return;
            if (Decodes(file)) continue;
            g_etcInfo[slot] = new etcInfo(TORV_EXIST._none_exist, "");
            return;
        }
        var cached = 0;
        for (var i = 0; i < m_IconinfoVector.Count; i++)
        {
            var info = m_IconinfoVector[i];
            // The old value is counted before it is cleared, because from here on nExist is reused
            // to mark installed games.
            if (info.nExist == TORV_EXIST._exist) cached++;
            m_IconinfoVector[i] = info with { nExist = TORV_EXIST._none_exist };
            if (info.strImgfile.Length == 0) return;
            if (Decodes(info.strImgfile)) continue;
            m_IconinfoVector[i] = m_IconinfoVector[i] with { strImgfile = "" };
            return;
        }
        if (cached != m_IconinfoVector.Count || g_etcInfo.Count(s => s.nExist == TORV_EXIST._exist) < DecorationSlots) return;
        foreach (var package in m_strInstallList)
            for (var i = 0; i < m_IconinfoVector.Count; i++)
                if (m_IconinfoVector[i].strPackage == package)
                    m_IconinfoVector[i] = m_IconinfoVector[i] with { nExist = TORV_EXIST._exist };
        m_bDownloadDone = true;
    }

    // A cached picture that cannot be read is deleted, so the next cycle fetches it again.
    private static bool Decodes(string file)
    {
        if (!File.Exists(file)) return false;
        if (Texture2D.FromFile(file) is { } texture)
        {
            texture.Dispose();
            return true;
        }
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cross-promotion: {file} cannot be removed: {e.Message}");
        }
        return false;
    }

    // A value in its text form; a missing or null key stops the reading.
    private static string Value(JsonElement element, string key)
    {
        // Numbers and booleans come back as their raw JSON text. An empty text is returned as it
        // is, for the caller to judge.
        if (!element.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            throw new KeyNotFoundException($"\"{key}\"");
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
    }
}
