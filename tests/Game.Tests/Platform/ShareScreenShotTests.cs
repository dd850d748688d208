using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Skia;
using Engine.UI.Widgets;
using Game.Core;
using Game.Platform;
using Game.Tests.Core;
using Game.Tests.Framework;

namespace Game.Tests.Platform;

public sealed class ShareScreenShotTests : IDisposable
{
    /// <summary>The screen's logo overlay and its flag, as the fishing and aquarium screens keep them.</summary>
    private sealed class LogoScreen : Behaviour, IScreenShotScreen
    {
        public bool LogoShown = true;
        /// <summary>
        /// Starts true, as if a screenshot were under way, so a false later shows that the end of
        /// sharing cleared it.
        /// </summary>
        public bool m_flagScreenShot { get; set; } = true;
        public void HideScreenShotLogo() => LogoShown = false;
    }

    private sealed class RecordingShare : IShareService
    {
        public readonly List<(string Path, string Text)> Shares = new();
        /// <summary>
        /// Kept and not called, so the test can look at the state while the player is still away
        /// and end the sharing itself.
        /// </summary>
        public Action? Finish;

        public void Share(string path, string text, Action finished)
        {
            Shares.Add((path, text));
            Finish = finished;
        }
    }

    private sealed class RecordingFolders : IFolderOpener
    {
        public readonly List<string> Opened = new();
        public void Open(string folder) => Opened.Add(folder);
    }

    private readonly string _dir = Directory.CreateTempSubdirectory("share-").FullName;
    private readonly FrameworkTestHost _fw;
    private readonly LogoScreen _logo;
    private int _reads;

    public ShareScreenShotTests()
    {
        _fw = new FrameworkTestHost(dataDirectory: _dir);
        _fw.Host.UseSkia();
        _fw.RegisterScene("Fishing", "Button_Menu");
        _fw.Start("Fishing");
        _fw.Host.Step();
        // Added to the object of the current UI base, through which the screenshot code can find
        // the screen's logo.
        _logo = GlobalData.GetUIBase!.GameObject.AddComponent<LogoScreen>();
        // The headless host draws no pixels: the "screen" is a picture with the logo's colour in one corner.
        QDShareScreenShot.ScreenReader = () =>
        {
            _reads++;
            var picture = new Texture2D("screen", 64, 36, TextureFormat.RGB24);
            picture.Fill(new Color(0.1f, 0.3f, 0.5f));
            for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++)
                picture.SetPixel(x, y, new Color(1f, 0.8f, 0f));
            return picture;
        };
    }

    /// <summary>
    /// Restores the folder's permissions even if a test stopped before doing so itself; a read-only
    /// folder would otherwise be left behind.
    /// </summary>
    public void Dispose()
    {
        _fw.Dispose();
        MakeWritable(_dir);
    }

    private string Written => Path.Combine(_dir, QDShareScreenShot.FileName);

    /// <summary>
    /// Three presses give two pictures: the second comes while the first capture is running and is
    /// dropped, the third comes four frames later and runs, although the first sharing has not been
    /// finished.
    /// </summary>
    [Fact]
    public void Two_presses_in_one_frame_write_one_picture_and_share_it_once_with_the_share_text()
    {
        var share = new RecordingShare();
        QDShareScreenShot.Service = share;

        QDShareScreenShot.PressShutter();
        QDShareScreenShot.PressShutter();
        _fw.Host.Step(4);
        QDShareScreenShot.PressShutter();
        _fw.Host.Step(4);

        Assert.Equal(2, _reads);
        Assert.Equal(2, share.Shares.Count);
        Assert.Equal(Written, share.Shares[0].Path);
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(49, _fw.Profile.m_wLanguage) + "\n", share.Shares[0].Text);
        var picture = Texture2D.FromFile(Written, TextureFormat.RGB24)!;
        Assert.Equal((64, 36), (picture.Width, picture.Height));
        // The picture is written under a temporary name first; nothing of that name may remain
        // once it is complete.
        Assert.False(File.Exists(Written + ".part"));
        Assert.True(_logo.LogoShown, "the logo stays while the player is away sharing");

        share.Finish!();
        Assert.False(_logo.LogoShown);
        Assert.False(_logo.m_flagScreenShot);
    }

    /// <summary>
    /// A failure must leave the game usable: the last picture is untouched, the logo is hidden and
    /// the capturing flag is cleared, without which later presses would be ignored.
    /// </summary>
    [Fact]
    public void A_folder_that_cannot_be_written_shares_nothing_hides_the_logo_and_lets_the_next_press_run()
    {
        var share = new RecordingShare();
        QDShareScreenShot.Service = share;
        File.WriteAllText(Written, "the last picture");
        // Read-only for a player; for the root user of a test machine an object in the temporary file's way.
        Directory.CreateDirectory(Written + ".part");
        MakeReadOnly(_dir);
        using var log = Engine.Diagnostics.Log.Capture();

        QDShareScreenShot.PressShutter();
        _fw.Host.Step(4);

        Assert.Empty(share.Shares);
        Assert.False(_logo.LogoShown);
        Assert.False(QDShareScreenShot.Instance._isCaptureing);
        Assert.Equal("the last picture", File.ReadAllText(Written));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("screenshot not shared"));

        // Both obstacles have to go, the permissions first, because the directory can't be deleted
        // from a read-only folder.
        MakeWritable(_dir);
        Directory.Delete(Written + ".part");
        QDShareScreenShot.PressShutter();
        _fw.Host.Step(4);
        Assert.Single(share.Shares);
    }

    [Fact]
    public void The_share_dialog_shows_the_picture_takes_the_touches_and_its_close_hides_the_logo()
    {
        var folders = new RecordingFolders();
        QDShareScreenShot.Service = new ShareDialogStandIn { Folders = folders };

        QDShareScreenShot.PressShutter();
        _fw.Host.Step(4);

        var dialog = _fw.Host.Find(ShareDialogStandIn.OverlayName);
        Assert.NotNull(dialog);
        Assert.True(OverlayHost.IsBlocking);
        Assert.Equal(Written, _fw.Host.Find(ShareDialogStandIn.PathName)!.GetComponent<UILabel>()!.Text);
        Assert.Equal(64, _fw.Host.Find(ShareDialogStandIn.ThumbnailName)!.GetComponent<UITexture>()!.Texture!.Width);
        Assert.Contains(Toasts.History, t => t.Contains(Written));

        // The screen beneath gets no touch and no back key while the dialog is up.
        _fw.Host.Tap("Button_Menu");
        _fw.Host.Tap(ShareDialogStandIn.OpenFolderButton);
        // The tap on the menu button was swallowed, while the tap on the dialog's own button got
        // through and opened the folder. The logo stays until the dialog closes.
        Assert.Empty(_fw.Screen.Presses);
        Assert.Equal([_dir], folders.Opened);
        Assert.True(_logo.LogoShown);

        // The back key is used up by the dialog: it closes, and the screen beneath gets no back
        // call.
        _fw.Host.Back();
        _fw.Host.Step(2);
        Assert.Null(_fw.Host.Find(ShareDialogStandIn.OverlayName));
        Assert.DoesNotContain("back", _fw.Screen.Calls);
        Assert.False(_logo.LogoShown);
        Assert.False(_logo.m_flagScreenShot);

        // The same tap that was blocked before now arrives, so the dialog has left nothing in the
        // way.
        _fw.Host.Tap("Button_Menu");
        Assert.Contains("press Button_Menu", _fw.Screen.Presses);
    }

    /// <summary>
    /// Closing by the button must end the same way as the back key: no blocking overlay, the logo
    /// hidden and the next capture allowed.
    /// </summary>
    [Fact]
    public void The_close_button_closes_the_dialog_once()
    {
        QDShareScreenShot.Service = new ShareDialogStandIn { Folders = new RecordingFolders() };
        QDShareScreenShot.PressShutter();
        _fw.Host.Step(4);

        _fw.Host.Tap(ShareDialogStandIn.CloseButton);
        _fw.Host.Step();

        Assert.False(OverlayHost.IsBlocking);
        Assert.False(_logo.LogoShown);
        Assert.False(QDShareScreenShot.Instance._isCaptureing);
    }

    /// <summary>
    /// Read and execute let the owner list and enter the folder but not create files in it. On
    /// Windows nothing is changed, and the directory in the way has to make the write fail by
    /// itself.
    /// </summary>
    private static void MakeReadOnly(string dir)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Skips a folder that no longer exists, since setting the mode of a missing path throws.
    /// </summary>
    private static void MakeWritable(string dir)
    {
        if (!OperatingSystem.IsWindows() && Directory.Exists(dir))
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
