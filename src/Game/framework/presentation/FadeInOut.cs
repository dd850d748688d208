/*
 * Runs a fade as a small state machine that the caller steps. OnInit picks the kind and sets the
 * starting alpha, direction and two-way flag, OnFade then advances them, and OnDraw reads the
 * colour OnFade left behind. OnInit has to come first: a fresh object counts as IN at alpha 0,
 * which OnFade ends at once. The end flag is never cleared here, so OnInit cannot revive a
 * finished fade.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// A full-screen fade drawn with the immediate-mode overlay: each <see cref="OnFade"/> moves the alpha one step,
/// and <see cref="OnDraw"/> (called late in the frame) draws the texture at that alpha until the fade ends. One
/// fade object serves one fade.
/// </summary>
public sealed class FadeInOut
{
    public const int FrontDepth = -1000;

    public Texture? m_pFadeTexture;
    public float m_fFadeDir;
    public float m_fAlpha;
    public FadeType m_bFadetype;
    public float m_fWidth, m_fHeight;
    public Rect m_Rect;
    public int m_fDrawDepth = FrontDepth;
    public bool m_flagFadeInOut;
    public bool m_flagEnd;
    public Color m_Color;

    public FadeInOut(Texture? pTexture) : this(pTexture, Screen.Width, Screen.Height) { }

    public FadeInOut(Texture? pTexture, float fWidth, float fHeight)
    {
        m_pFadeTexture = pTexture;
        m_fWidth = fWidth;
        m_fHeight = fHeight;
        m_Rect = new Rect(0f, 0f, fWidth, fHeight);
        m_Color = ScreenOverlay.Color;
        m_fDrawDepth = FrontDepth;
    }

    /// <summary>
    /// Replaces the alpha too, until the next OnFade writes m_fAlpha back into the colour.
    /// </summary>
    public void SetColor(Color color) => m_Color = color;

    public void SetSize(float fWidth, float fHeight)
    {
        m_fWidth = fWidth;
        m_fHeight = fHeight;
        m_Rect = GlobalData.GetWorldRect(Vector2.Zero, fWidth, fHeight, false);
    }

    /// <summary>
    /// A byte outside 0 to 3 matches no case and leaves direction and alpha as they were.
    /// </summary>
    public void OnInit(byte bFadeType)
    {
        m_bFadetype = (FadeType)bFadeType;
        m_fDrawDepth = FrontDepth;
        switch (m_bFadetype)
        {
            case FadeType.IN: Start(-1f, 1f, twoWay: false); break;
            case FadeType.OUT: Start(1f, 0f, twoWay: false); break;
            case FadeType.INOUT: Start(-1f, 1f, twoWay: true); break;
            case FadeType.OUTIN: Start(1f, 0f, twoWay: true); break;
        }
    }

    /// <summary>One step at <paramref name="fSpeed"/>; returns the alpha.</summary>
    public float OnFade(float fSpeed)
    {
        // Limits are tested before the step, so the call that crosses one still moves and the next
        // call ends the fade. IN at speed 0.25 goes 1, 0.75, 0.5, 0.25, 0, and the fifth call sets
        // the end flag.
        switch (m_bFadetype)
        {
            case FadeType.IN when m_fAlpha <= 0.1f:
            case FadeType.OUT when m_fAlpha >= 1.1f:
            // The two-way flag guards the first leg: INOUT starts at alpha 1, which already meets
            // this end limit.
            case FadeType.INOUT when !m_flagFadeInOut && m_fAlpha >= 1.0f:
            case FadeType.OUTIN when !m_flagFadeInOut && m_fAlpha <= 0.1f:
                m_flagEnd = true;
                return m_fAlpha;
            case FadeType.INOUT when m_flagFadeInOut && m_fAlpha <= 0.01f:
                m_fFadeDir = 1f;
                m_flagFadeInOut = false;
                break;
            case FadeType.OUTIN when m_flagFadeInOut && m_fAlpha >= 1.25f:
                m_fFadeDir = -1.5f;
                m_flagFadeInOut = false;
                break;
        }
        m_fAlpha += m_fFadeDir * fSpeed;
        m_Color = m_Color.WithAlpha(m_fAlpha);
        return m_fAlpha;
    }

    /// <summary>Draws the fade over everything this frame, unless it has ended.</summary>
    public void OnDraw()
    {
        if (m_flagEnd || m_pFadeTexture is null) return;
        // The stepped alpha can leave 0 to 1 (OUTIN climbs to at least 1.25 before turning), so it
        // is clamped only for drawing.
        ScreenOverlay.DrawTexture(m_Rect, m_pFadeTexture, m_Color.WithAlpha(Math.Clamp(m_Color.A, 0f, 1f)), m_fDrawDepth);
    }

    public bool IsEnd() => m_flagEnd;

    private void Start(float direction, float alpha, bool twoWay)
    {
        m_fFadeDir = direction;
        m_fAlpha = alpha;
        m_flagFadeInOut = twoWay;
        m_Color = m_Color.WithAlpha(alpha);
    }
}
