using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// The cross-promotion screen: twelve of the maker's games as picture buttons on the list's background, installed
/// ones faded under a got-it mark, with the more, start and close buttons. Laid out in screen pixels from the
/// pictures' own sizes, scaled by how the background fits the window. A list that is not ready (it can be reset
/// between the question and the showing) sends the player straight back.
/// </summary>
public sealed class UIMoregames : Behaviour
{
    public const float FadedIconAlpha = 0.2941f;

    public UITexture? _imgBg, _imgClose, _imgMore, _imgStart;
    public MoreButton[] _moreBtns = [];
    public UIRoot? scaler;

    /// <summary>The scale of the last layout (the background's fit to the window).</summary>
    public float Scale { get; private set; } = 1f;

    protected override void Awake()
    {
        scaler = UIRoot.Find(Transform);
        _imgBg = Child("Background");
        _imgClose = Child("CloseBtn");
        _imgMore = Child("More");
        _imgStart = Child("Start");
        _moreBtns = Enumerable.Range(0, MoreManager.ScreenEntries)
            .Select(i => Transform.Find("Game" + i)?.GetComponent<MoreButton>())
            .OfType<MoreButton>().ToArray();
    }

    protected override void Start()
    {
        if (!Layout()) backkey();
    }

    /// <summary>Lays the screen out from the list; false when the list is not ready.</summary>
    public bool Layout()
    {
        var manager = MoreManager.Instance;
        if (!manager.m_bDownloadDone || scaler is null || _imgBg is null) return false;
        var icons = new IconInfo[MoreManager.ScreenEntries];
        var files = new MoreEtcImgInfo();
        manager.getIconlist(icons, ref files);
        float w = Screen.Width, h = Screen.Height;
        var layout = MoreGridLayout.Of(manager.m_cScreen);

        loadTextureFromFile(_imgBg, files.strBackgroundfile);
        var background = _imgBg.Texture;
        Scale = background is { Width: > 0, Height: > 0 } ? MathF.Min(w / background.Width, h / background.Height) : 1f;
        SizeToPicture(_imgBg);
        Place(_imgBg, new Vector2(w / 2f, h / 2f));

        for (var j = 0; j < layout.Rows; j++)
            for (var i = 0; i < layout.Columns; i++)
            {
                var index = j * layout.Columns + i;
                if (index >= _moreBtns.Length) continue;
                var button = _moreBtns[index];
                var entry = icons[j + layout.Rows * i];
                button.packageInfo = entry.strPackage ?? "";
                if (button._imgShadow is { } shadow)
                {
                    loadTextureFromFile(shadow, files.strBtnbackfile);
                    SizeToPicture(shadow);
                    if (button.GetComponent<UITapArea>() is { } tap) tap.Size = shadow.Size;
                }
                Place(button, layout.CellCentre(w, h, i, j));
                if (button._imgIcon is { } icon)
                {
                    loadTextureFromFile(icon, entry.strImgfile ?? "");
                    SizeToPicture(icon);
                    var installed = entry.nExist == MoreManager.TORV_EXIST._exist;
                    icon.Color = new Color(1f, 1f, 1f, installed ? FadedIconAlpha : 1f);
                    if (button._imgGotIt is { } mark)
                    {
                        mark.GameObject.SetActive(installed);
                        if (installed)
                        {
                            loadTextureFromFile(mark, files.strGotitfile);
                            SizeToPicture(mark);
                        }
                    }
                }
            }

        if (_imgClose is not null)
        {
            loadTextureFromFile(_imgClose, files.strXbtnfile);
            SizeToPicture(_imgClose);
            Place(_imgClose, new Vector2(w - w * layout.B - PixelSize(_imgClose).X / 2f, h - h * layout.D - PixelSize(_imgClose).Y / 2f));
            FitTap(_imgClose);
        }
        if (_imgMore is not null)
        {
            loadTextureFromFile(_imgMore, files.strMorebtnfile);
            SizeToPicture(_imgMore);
            _imgMore.Pivot = UIPivot.BottomLeft;
            Place(_imgMore, new Vector2(w * layout.A, h * layout.D));
            FitTap(_imgMore);
        }
        if (_imgStart is not null)
        {
            loadTextureFromFile(_imgStart, files.strStartbtnfile);
            SizeToPicture(_imgStart);
            var size = PixelSize(_imgStart);
            Place(_imgStart, new Vector2(w - w * layout.B - 0.5f * size.X, h * layout.D + 0.5f * size.Y));
            FitTap(_imgStart);
        }
        return true;
    }

    /// <summary>Puts a picture file on an image; false (the image unchanged) when it is missing or no picture.</summary>
    public static bool loadTextureFromFile(UITexture image, string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path) || Texture2D.FromFile(path) is not { } texture) return false;
        texture.FilterMode = FilterMode.Bilinear;
        image.Texture = texture;
        image.Pivot = UIPivot.Center;
        return true;
    }

    /// <summary>Back to where the screen was opened from ("Fishing" without one).</summary>
    public void backkey()
    {
        var profile = GlobalData.Profile;
        if (string.IsNullOrEmpty(profile.m_szBackSceneName)) profile.m_szBackSceneName = "Fishing";
        GlobalData.g_IsOnMenu = false;
        GlobalData.OnNextScene(profile.m_szBackSceneName, false, "");
    }

    private UITexture? Child(string name) => Transform.Find(name)?.GetComponent<UITexture>();

    // The picture's own size times the scale, less half a pixel, in the root's design units.
    private void SizeToPicture(UITexture image)
    {
        if (image.Texture is not { } texture || scaler is null) return;
        var pixels = new Vector2(Scale * texture.Width - 0.5f, Scale * texture.Height - 0.5f);
        image.SetDimensions(pixels.X / scaler.Mapping.PixelScale, pixels.Y / scaler.Mapping.PixelScale);
    }

    private Vector2 PixelSize(UIWidget widget) => widget.Size * (scaler?.Mapping.PixelScale ?? 1f);

    private static void FitTap(UIWidget widget)
    {
        if (widget.GetComponent<UITapArea>() is { } tap) tap.Size = Vector2.Zero;
    }

    // Puts an object at a screen point (pixels from the bottom left).
    private void Place(Component part, Vector2 screen)
    {
        if (scaler is null) return;
        var design = scaler.ScreenToDesign(screen);
        part.Transform.LocalPosition = new Vector3(design, 0f);
    }
}
