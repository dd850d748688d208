using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Core.Tables;

namespace Game.Platform;

/// <summary>
/// Shares a picture of the screen: at the end of the frame (so the picture holds the finished frame with the
/// screen's logo overlay) the screen is read, encoded as PNG and written whole to "ScreenShot_Moravel.png" in the
/// data folder (a temporary file moved into place, so a failed write never leaves half a picture to share), then
/// handed with the share text to the share service. A press while a capture runs is ignored. When the player is
/// back from sharing, or when the capture fails, the current screen's logo-hide step runs.
/// </summary>
public sealed class QDShareScreenShot : Behaviour
{
    public const string ObjectName = "QDShareScreenShot";
    public const string FileName = "ScreenShot_Moravel.png";

    /// <summary>The interface text that goes with the picture.</summary>
    public const ushort ShareTextID = 49;

    private static QDShareScreenShot? _instance;

    /// <summary>The link appended to the shared text; the game has none.</summary>
    public static string _appUrl = "";

    /// <summary>Where shares go; the desktop's stand-in is a dialog.</summary>
    public static IShareService Service { get; set; } = new ShareDialogStandIn();

    /// <summary>Reads the finished frame; the window's screen unless a test puts its own picture here.</summary>
    public static Func<Texture2D?> ScreenReader { get; set; } = static () => ScreenCapture.CaptureScreenshotAsTexture(TextureFormat.RGB24);

    /// <summary>A capture is running.</summary>
    public bool _isCaptureing;

    /// <summary>The one capturer, made (and kept across scene loads) on first use.</summary>
    public static QDShareScreenShot Instance
    {
        get
        {
            if (_instance is { IsAlive: true } instance) return instance;
            var go = new GameObject(ObjectName);
            GameObject.DontDestroyOnLoad(go);
            return _instance = go.AddComponent<QDShareScreenShot>();
        }
    }

    /// <summary>Where the picture is written.</summary>
    public static string Destination => Path.Combine(Application.DataPath, FileName);

    public static void PressShutter() => Instance.Capture();

    public void Capture()
    {
        if (_isCaptureing) return;
        _isCaptureing = true;
        StartCoroutine(CaptureRoutine());
    }

    /// <summary>Hands a written picture to the share service with the share text (interface text 49, a line break
    /// and the link).</summary>
    public static void SaveToAndroid(string destination) => Service.Share(destination, ShareText(), ScreenShotLogo.HideOnCurrentScreen);

    /// <summary>The text shared with the picture, in the player's language.</summary>
    public static string ShareText()
    {
        var language = LanguageColumns.OfPlayer();
        if (!GlobalData.g_UITemplateMgr.m_flagDataLoad) GlobalData.OnLoadUITemplateMgr();
        var text = GlobalData.g_UITemplateMgr.GetTemplate(ShareTextID, (ushort)language);
        return (text == UITemplateMgr.Missing ? "" : text) + "\n" + _appUrl;
    }

    private IEnumerator CaptureRoutine()
    {
        yield return new WaitForEndOfFrame();
        var destination = Destination;
        byte[]? png;
        var texture = ScreenReader();
        try
        {
            png = texture?.EncodeToPNG();
        }
        finally
        {
            texture?.Dispose();
        }
        if (png is null)
        {
            Fail("the screen could not be read");
            yield break;
        }

        yield return null;
        if (!AtomicFile.WriteBytes(destination, png))
        {
            Fail(destination + " cannot be written");
            yield break;
        }
        Log.Info($"screenshot: {png.Length} bytes written to {destination}");
        try
        {
            SaveToAndroid(destination);
        }
        catch (Exception e)
        {
            Log.Exception(e, "screenshot: the share could not be started");
            Fail("the share could not be started");
            yield break;
        }

        yield return null;
        _isCaptureing = false;
    }

    private void Fail(string why)
    {
        Log.Warning("screenshot not shared: " + why);
        _isCaptureing = false;
        ScreenShotLogo.HideOnCurrentScreen();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        _appUrl = "";
        Service = new ShareDialogStandIn();
        ScreenReader = static () => ScreenCapture.CaptureScreenshotAsTexture(TextureFormat.RGB24);
    }
}
