/*
 * Start registers with the UI root found from this transform and loads the picture. Taps then
 * reach OnWidgetTapped, which picks the action by widget name. A capture ends in ShowCapture,
 * which loads the written file from disk instead of reusing pixels in memory. OnDestroy undoes the
 * registration and releases the captured texture.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Dev;

/// <summary>
/// The pictures and pages check: shows a shipped PNG decoded by the installed codec, captures the screen to a
/// file and shows that file read back, and opens an outside address (answered by the page in the window).
/// </summary>
public sealed class DevPictureCheck : Behaviour, IUIEventListener
{
    public const string CaptureButton = "CaptureButton";
    public const string AddressButton = "OpenAddressButton";

    public string PicturePath { get; set; } = "Pictures/CheckBadge";
    public string CaptureFile { get; set; } = "capture-check.png";
    public string Address { get; set; } = "https://example.com/";

    public UITexture? Picture { get; set; }
    public UILabel? PictureInfo { get; set; }
    public UITexture? Captured { get; set; }
    public UILabel? CaptureStatus { get; set; }

    protected override void Start()
    {
        UIRoot.Find(Transform)?.AddListener(this);
        var picture = Resources.Load<Texture2D>(PicturePath);
        if (Picture is not null) Picture.Texture = picture;
        if (PictureInfo is not null)
            PictureInfo.Text = picture is null ? $"{PicturePath} could not be read" : $"{PicturePath}.png: {picture.Width} x {picture.Height}";
    }

    protected override void OnDestroy()
    {
        UIRoot.Find(Transform)?.RemoveListener(this);
        // Only the captured texture is disposed, because ShowCapture created it with FromFile; the
        // one from Resources.Load is left alone.
        if (Captured?.Texture is { } shown) shown.Dispose();
    }

    void IUIEventListener.OnWidgetTapped(GameObject widget)
    {
        switch (widget.Name)
        {
            case CaptureButton:
                if (CaptureStatus is not null) CaptureStatus.Text = "Capturing...";
                ScreenCapture.CaptureScreenshot(CaptureFile, ShowCapture);
                break;
            case AddressButton:
                Application.OpenURL(Address);
                break;
        }
    }

    void IUIEventListener.OnWidgetPressed(GameObject widget) { }

    void IUIEventListener.OnWidgetReleased(GameObject widget) { }

    private void ShowCapture(bool written)
    {
        // The callback can arrive after this behaviour is destroyed; returning before the file is
        // loaded avoids making a texture that OnDestroy can no longer release.
        if (!IsAlive) return;
        var file = Path.Combine(Application.DataPath, CaptureFile);
        var shot = written ? Texture2D.FromFile(file) : null;
        if (Captured is not null)
        {
            // The previous capture is released before its reference is replaced. After a failed
            // capture shot is null, so the old picture disappears too.
            Captured.Texture?.Dispose();
            Captured.Texture = shot;
        }
        if (CaptureStatus is not null)
            CaptureStatus.Text = shot is null ? "The capture failed (see the log)" : $"{CaptureFile}: {shot.Width} x {shot.Height}, read back";
    }
}
