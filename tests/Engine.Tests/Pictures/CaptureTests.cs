/*
 * Checks reading pixels off the drawn screen and saving screenshots, on a host whose 64 x 40
 * screen the tests can inspect. A test starts the host, starts a coroutine or requests a capture,
 * then steps frames, because both kinds of work are done while a frame runs. File captures also
 * need FinishCaptures before their results or files are looked at. The image codec is a static
 * setting shared with other tests, so it is installed before each test. The last test uses a host
 * without pixels to check how both kinds of capture fail.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skia;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Pictures;

public sealed class CaptureTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the codec is in place even if another class
    /// has replaced the static in between.
    /// </summary>
    public CaptureTests() => ImageConversion.Codec = SkiaImageCodec.Instance;

    /// <summary>Notes what happens when, the way a share button's capture routine does it.</summary>
    public sealed class Shutter : Behaviour
    {
        private static readonly WaitForEndOfFrame EndOfFrame = new();
        public readonly List<string> Calls = new();
        public byte[]? Png;
        /// <summary>
        /// Starts as true so that a false afterwards proves the early read was tried and refused.
        /// </summary>
        public bool ReadOutsideEndOfFrame = true;

        protected override void Update() => Calls.Add("update");
        protected override void LateUpdate() => Calls.Add("late");

        /// <summary>
        /// Makes one read too early, then the real one after the first wait. The second wait shows
        /// that yielding the same instance again resumes in the next frame and not a second time in
        /// the current one.
        /// </summary>
        public IEnumerator Capture()
        {
            // Runs before the first yield, so the screen is not ready to be read. The call must
            // return false and log a warning that names WaitForEndOfFrame.
            ReadOutsideEndOfFrame = new Texture2D("Early", 4, 4).ReadPixels(new Rect(0, 0, 4, 4), 0, 0);
            yield return EndOfFrame;
            Calls.Add("end of frame");
            var texture = new Texture2D("Shot", Screen.Width, Screen.Height, TextureFormat.RGB24);
            texture.ReadPixels(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
            texture.Apply();
            // The encoded bytes outlive the texture, so it can be disposed here and the test can
            // still decode the shot.
            Png = texture.EncodeToPNG();
            texture.Dispose();
            yield return EndOfFrame;
            Calls.Add("next end of frame");
        }
    }

    [Fact]
    public void A_routine_waiting_for_the_end_of_the_frame_reads_the_drawn_screen_after_the_late_calls()
    {
        using var host = new PixelHost();
        host.Start("EngineCheck");
        var shutter = new GameObject("Shutter").AddComponent<Shutter>();
        host.Step();
        // Drops the calls noted during the first step, so the list compared below begins with the
        // frames in which the routine waits.
        shutter.Calls.Clear();
        using var log = Log.Capture();

        shutter.StartCoroutine(shutter.Capture());
        host.Step(2);

        Assert.False(shutter.ReadOutsideEndOfFrame);
        Assert.Contains(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("WaitForEndOfFrame"));
        // Two steps give two groups of three: the routine resumes after LateUpdate, once in each
        // frame.
        Assert.Equal(["update", "late", "end of frame", "update", "late", "next end of frame"], shutter.Calls);
        var shot = Texture2D.FromBytes("Shot", shutter.Png!)!;
        // The RGB24 shot has no alpha and reads back opaque, so the full RGBA comparison also
        // requires the host's screen to be opaque.
        Assert.Equal(host.Screen!.Rgba, shot.Pixels);
        // The refused early read must not reach the host; only the one at the end of the frame
        // counts.
        Assert.Equal(1, host.Reads);
    }

    [Fact]
    public void Reading_part_of_the_screen_puts_the_block_upright_at_the_place_asked_for()
    {
        using var host = new PixelHost();
        host.Start("EngineCheck");
        var texture = new Texture2D("Part", 20, 20);
        // Nullable, because Assert.True also fails on null, so a coroutine that never resumed
        // cannot pass.
        bool? read = null;
        var runner = new GameObject("Runner").AddComponent<Shutter>();
        runner.StartCoroutine(ReadPart());
        IEnumerator ReadPart()
        {
            yield return new WaitForEndOfFrame();
            // 16 x 10 pixels whose bottom-left corner is 8 right of and 4 above the screen's bottom-left corner.
            read = texture.ReadPixels(new Rect(8, 4, 16, 10), 2, 3);
        }

        host.Step();

        Assert.True(read);
        var screen = host.Screen!;
        for (var dy = 0; dy < 10; dy++)
            for (var dx = 0; dx < 16; dx++)
            {
                // Screen bytes are stored top row first, while the rect counts from the bottom. A
                // block 10 high starting 4 up covers rows 26 to 35 of 40: for dy = 0 the row is 40
                // - 4 - 10 = 26, which must land in texture row 3. Rows run the same way in both,
                // so a flipped copy fails.
                var s = ((40 - 4 - 10 + dy) * screen.Width + 8 + dx) * 4;
                Assert.Equal(Color.FromBytes(screen.Rgba[s], screen.Rgba[s + 1], screen.Rgba[s + 2], 255).ToString(),
                    dx + 2 < 20 ? texture.GetPixel(dx + 2, dy + 3).ToString() : "");
            }
        // Column 0, row 0 lies outside the block, which starts at column 2, row 3, so it must keep
        // the clear value of a new texture.
        Assert.Equal(Color.FromBytes(0, 0, 0, 0).ToString(), texture.GetPixel(0, 0).ToString());
    }

    /// <summary>
    /// The last value is the expected PNG colour type, where 2 means RGB without alpha; -1 marks a
    /// file that is not a PNG. The extension picks the format in the first two rows, while the
    /// third has an extension that names none and passes the format explicitly.
    /// </summary>
    [Theory]
    [InlineData("shot.png", null, 2)]
    [InlineData("shot.jpg", null, -1)]
    [InlineData("shot.picture", ImageFileFormat.Png, 2)]
    public void A_file_capture_writes_the_frame_in_the_format_asked_for_and_reports_in_a_later_frame(
        string name, ImageFileFormat? format, int pngColorType)
    {
        var dir = TestScenes.TempDirectory();
        using var host = new PixelHost(dir);
        host.Start("EngineCheck");
        var reports = new List<(bool Written, int Frame)>();
        // Notes the frame in which the callback runs, so the test can tell a report in a later
        // frame from one made inside the capturing step.
        Action<bool> done = ok => reports.Add((ok, Time.FrameCount));

        if (format is { } f) ScreenCapture.CaptureScreenshot(name, f, done);
        else ScreenCapture.CaptureScreenshot(name, done);
        host.Step();
        var capturedIn = Time.FrameCount;
        host.FinishCaptures();

        var (written, frame) = Assert.Single(reports);
        Assert.True(written);
        Assert.True(frame > capturedIn);
        var file = File.ReadAllBytes(Path.Combine(dir, name));
        // Byte 25 is the colour type: 8 signature bytes, 8 for the chunk's length and name, 4 each
        // for width and height, and 1 for bit depth come before it. The JPEG branch checks the two
        // start-of-image bytes instead.
        if (pngColorType >= 0) Assert.Equal(pngColorType, file[25]);
        else Assert.Equal([0xFF, 0xD8], file[..2]);
        var picture = Texture2D.FromBytes("Shot", file)!;
        Assert.Equal((64, 40), (picture.Width, picture.Height));
        // Only the PNG can be compared byte for byte, since JPEG is lossy.
        if (pngColorType >= 0) Assert.Equal(host.Screen!.Rgba, picture.Pixels);
        Assert.Empty(Directory.GetFiles(dir, "*.part"));
    }

    [Fact]
    public void Captures_in_one_frame_share_one_screen_read_and_replace_an_older_file()
    {
        var dir = TestScenes.TempDirectory();
        using var host = new PixelHost(dir);
        host.Start("EngineCheck");
        // The old content is plain text that cannot be decoded, so a successful load at the end
        // proves the file was replaced.
        File.WriteAllText(Path.Combine(dir, "ScreenShot_Moravel.png"), "old");
        var results = new List<bool>();

        ScreenCapture.CaptureScreenshot("ScreenShot_Moravel.png", results.Add);
        ScreenCapture.CaptureScreenshot("second.jpg", results.Add);
        host.Step();
        host.FinishCaptures();

        Assert.Equal([true, true], results);
        // Two files in two formats are written from the same frame, yet the host's pixels are
        // fetched once.
        Assert.Equal(1, host.Reads);
        Assert.NotNull(Texture2D.FromFile(Path.Combine(dir, "ScreenShot_Moravel.png")));
    }

    [Fact]
    public async Task A_capture_that_cannot_be_written_reports_failure_and_leaves_no_part_file()
    {
        var dir = TestScenes.TempDirectory();
        // A directory already holds the target name, so the finished picture cannot be put there
        // as a file.
        Directory.CreateDirectory(Path.Combine(dir, "taken.png"));
        using var host = new PixelHost(dir);
        host.Start("EngineCheck");

        var capture = ScreenCapture.CaptureScreenshotAsync("taken.png");
        host.Step();
        host.FinishCaptures();

        // Nothing steps the host once the await begins, so the task has to be completed by the
        // calls above.
        Assert.False(await capture);
        Assert.Empty(Directory.GetFiles(dir, "*.part"));
    }

    [Fact]
    public void A_host_without_pixels_reports_a_failed_capture_and_has_no_screen_texture()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        using var log = Log.Capture();
        bool? written = null;
        // Starts as a real texture so that the null checked at the end must have come from the
        // capture call.
        Texture2D? texture = new Texture2D("Placeholder", 1, 1);
        var runner = new GameObject("Runner").AddComponent<Shutter>();
        runner.StartCoroutine(Take());
        IEnumerator Take()
        {
            yield return new WaitForEndOfFrame();
            texture = ScreenCapture.CaptureScreenshotAsTexture();
        }

        ScreenCapture.CaptureScreenshot("ScreenShot_Moravel.png", ok => written = ok);
        host.Step(3);

        // Assert.False fails on null too, so this also proves that the callback ran.
        Assert.False(written);
        Assert.Null(texture);
        Assert.Single(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("ScreenShot_Moravel.png"));
    }
}
