/*
 * Draws one named atlas sprite into the widget's rectangle. Changing either name only marks the
 * cached lookup stale; the next read of SpriteData or ResolvedAtlas runs Resolve, which searches
 * again when the library's version differs from the stored one. Fill gets its sprite that way,
 * then adds sliced, filled or plain geometry according to Type. MakePixelPerfect uses the same
 * lookup to size the widget.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI.Art;

namespace Engine.UI.Widgets;

/// <summary>A sprite of an atlas by name, drawn simple, sliced or filled.</summary>
public sealed class UISprite : UIWidget
{
    private string _spriteName = "";
    private string _atlas = "";
    private UIAtlas? _resolvedAtlas;
    private UISpriteData? _resolved;
    /// <summary>
    /// Library version the cached atlas and sprite were looked up at; -1 marks them stale, so the
    /// next Resolve searches again.
    /// </summary>
    private int _resolvedVersion = -1;

    /// <summary>The atlas by name; empty finds the atlas by the sprite's name.</summary>
    public string Atlas
    {
        get => _atlas;
        set
        {
            _atlas = value ?? "";
            _resolvedVersion = -1;
        }
    }

    public string SpriteName
    {
        get => _spriteName;
        set
        {
            if (_spriteName == value) return;
            _spriteName = value ?? "";
            _resolvedVersion = -1;
        }
    }

    public UISpriteType Type { get; set; } = UISpriteType.Simple;
    public UIFillDirection FillDirection { get; set; } = UIFillDirection.Horizontal;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private float _fillAmount = 1f;

    public bool Invert { get; set; }
    public bool FillCenter { get; set; } = true;

    /// <summary>The sprite's data, or none when the atlas has no such sprite.</summary>
    public UISpriteData? SpriteData
    {
        get
        {
            Resolve();
            return _resolved;
        }
    }

    public UIAtlas? ResolvedAtlas
    {
        get
        {
            Resolve();
            return _resolvedAtlas;
        }
    }

    public override void MakePixelPerfect()
    {
        if (SpriteData is not { } sprite || _resolvedAtlas is null) return;
        SetDimensions(sprite.Width * _resolvedAtlas.PixelSize, sprite.Height * _resolvedAtlas.PixelSize);
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _resolvedVersion = -1;
    }

    internal override void Fill(UIGeometry geometry)
    {
        // SpriteData has to be read first: its getter refreshes _resolvedAtlas, which is then read
        // directly.
        if (SpriteData is not { } sprite || _resolvedAtlas is not { } atlas) return;
        var texture = atlas.Texture;
        var uv = sprite.UV(texture.Width, texture.Height);
        var rect = LocalRect;
        switch (Type)
        {
            // A sliced sprite without borders fails this guard and falls to the default case,
            // stretched whole.
            case UISpriteType.Sliced when sprite.HasBorder:
                var b = sprite.Border;
                // The transparent margin is left out only within the fixed borders, which keep their scale.
                var trim = Vector4.Min(sprite.Trim, b);
                geometry.Sliced(texture, rect, uv, b * atlas.PixelSize, InTexture(b, texture), FillCenter,
                    trim * atlas.PixelSize, InTexture(trim, texture), sprite.OpaqueParts);
                break;
            case UISpriteType.Filled:
                geometry.Filled(texture, rect, uv, FillDirection, _fillAmount, Invert);
                break;
            default:
                Trimmed(sprite, texture, ref rect, ref uv);
                geometry.Quad(texture, rect, uv, sprite.IsOpaque);
                break;
        }
    }

    private static Vector4 InTexture(Vector4 pixels, Engine.Rendering.Texture texture) =>
        new(pixels.X / texture.Width, pixels.Y / texture.Height, pixels.Z / texture.Width, pixels.W / texture.Height);

    // A simple sprite stretches over its rectangle: its transparent margin is left out in proportion.
    private static void Trimmed(UISpriteData sprite, Engine.Rendering.Texture texture, ref Rect rect, ref Rect uv)
    {
        var trim = sprite.Trim;
        // Margins that use up the whole width or height would leave an empty or negative
        // rectangle, so such a sprite is drawn untrimmed.
        if (trim == Vector4.Zero || trim.X + trim.Z >= sprite.Width || trim.Y + trim.W >= sprite.Height) return;
        var sx = rect.Width / sprite.Width;
        var sy = rect.Height / sprite.Height;
        // A sprite 100 wide with trim X 10 and Z 20, drawn 200 wide, has sx 2: the left edge moves
        // in by 20 and the width falls to 140.
        rect = new Rect(rect.XMin + trim.X * sx, rect.YMin + trim.Y * sy, rect.Width - (trim.X + trim.Z) * sx,
            rect.Height - (trim.Y + trim.W) * sy);
        // The texture's V runs down while the rectangle's Y runs up, so the start moves by W, the
        // top margin, and not by Y.
        uv = new Rect(uv.X + trim.X / texture.Width, uv.Y + trim.W / texture.Height,
            uv.Width - (trim.X + trim.Z) / texture.Width, uv.Height - (trim.Y + trim.W) / texture.Height);
    }

    private void Resolve()
    {
        if (!EngineRuntime.HasCurrent) return;
        var library = System.Atlases;
        if (_resolvedVersion == library.Version) return;
        // Stored before the lookup, so a miss is remembered too and is not searched for again
        // until the version changes or a setter or reset marks it stale.
        _resolvedVersion = library.Version;
        _resolvedAtlas = _spriteName.Length == 0 && _atlas.Length == 0 ? null : library.FindAtlasOf(_spriteName, _atlas);
        _resolved = _resolvedAtlas?.GetSprite(_spriteName);
    }
}
