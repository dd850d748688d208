using Engine.Assets;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI.Widgets;

/// <summary>A whole texture (a render texture, a downloaded picture, a generated image), optionally filled.</summary>
public sealed class UITexture : UIWidget
{
    private Texture? _texture;
    private string _texturePath = "";
    private bool _pathResolved;

    public Texture? Texture
    {
        get
        {
            if (_texture is null && !_pathResolved && _texturePath.Length > 0)
            {
                _pathResolved = true;
                _texture = Resources.Load<Texture>(_texturePath);
            }
            return _texture;
        }
        set => _texture = value;
    }

    /// <summary>A resource path for the texture, loaded on first use.</summary>
    public string TexturePath
    {
        get => _texturePath;
        set
        {
            _texturePath = value ?? "";
            _pathResolved = false;
            _texture = null;
        }
    }

    /// <summary>The part of the texture shown (X = left u, Y = top v, in 0 to 1).</summary>
    public Rect UVRect { get; set; } = new(0f, 0f, 1f, 1f);

    public bool Filled { get; set; }
    public UIFillDirection FillDirection { get; set; } = UIFillDirection.Horizontal;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private float _fillAmount = 1f;

    public bool Invert { get; set; }

    public override void MakePixelPerfect()
    {
        if (Texture is { } t) SetDimensions(t.Width * UVRect.Width, t.Height * UVRect.Height);
    }

    internal override void Fill(UIGeometry geometry)
    {
        if (Texture is not { IsDisposed: false } texture) return;
        if (Filled) geometry.Filled(texture, LocalRect, UVRect, FillDirection, _fillAmount, Invert);
        else geometry.Quad(texture, LocalRect, UVRect);
    }
}
