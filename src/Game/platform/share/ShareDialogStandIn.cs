using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;

namespace Game.Platform;

/// <summary>
/// The share chooser of the desktop build: a modal dialog with a thumbnail of the picture, the file's path, the
/// text that would go with it, "Open folder" (the folder in the computer's file manager) and "Close". Closing it
/// (the button or the back key) is the player coming back from the chooser. A toast says where the picture went.
/// </summary>
public sealed class ShareDialogStandIn : IShareService
{
    public const string Template = "Prefabs/ShareDialog";
    public const string OverlayName = "ShareDialog";
    public const string ThumbnailName = "ShareDialog_Thumbnail";
    public const string PathName = "ShareDialog_Path";
    public const string TextName = "ShareDialog_Text";
    public const string OpenFolderButton = "ShareDialog_OpenFolder";
    public const string CloseButton = "ShareDialog_Close";

    public IFolderOpener Folders { get; set; } = new SystemFolderOpener();

    public void Share(string path, string text, Action finished)
    {
        Texture2D? thumbnail = null;
        var overlay = OverlayHost.Show(Template, OverlayName, closed: () =>
        {
            thumbnail?.Dispose();
            finished();
        });
        if (overlay is null)
        {
            finished();
            return;
        }
        Log.Info($"share: {path} with the text '{text.Replace("\n", " / ")}'");
        Toasts.Show("Picture saved: " + path);

        var content = overlay.Content!.Transform;
        thumbnail = Texture2D.FromFile(path, TextureFormat.RGB24);
        if (content.FindInSubtree(ThumbnailName, true)?.GameObject.GetComponent<UITexture>() is { } picture)
            picture.Texture = thumbnail;
        if (content.FindInSubtree(PathName, true)?.GameObject.GetComponent<UILabel>() is { } pathLabel) pathLabel.Text = path;
        if (content.FindInSubtree(TextName, true)?.GameObject.GetComponent<UILabel>() is { } textLabel)
        {
            textLabel.Locale = LanguageColumns.LocaleOf(LanguageColumns.OfPlayer());
            textLabel.Text = text;
        }

        overlay.Root!.WidgetTapped += widget =>
        {
            switch (widget.Name)
            {
                case OpenFolderButton:
                    Folders.Open(Path.GetDirectoryName(path) ?? ".");
                    break;
                case CloseButton:
                    overlay.Close();
                    break;
            }
        };
    }
}
