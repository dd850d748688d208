using System.Numerics;

namespace Game.Platform;

/// <summary>The coefficients of the cross-promotion screen's two layouts, as shares of the screen's width and height.</summary>
public readonly record struct MoreGridLayout(int Rows, int Columns, float A, float B, float C, float D, float E, float F, float G, float H)
{
    public static readonly MoreGridLayout Row = new(2, 6, 0.03f, 0.03f, 0.25f, 0.027f, 0.159f, 0.285f, 0.14f, 0.25f);
    public static readonly MoreGridLayout Col = new(4, 3, 0.047f, 0.047f, 0.164f, 0.02f, 0.328f, 0.179f, 0.25f, 0.14f);

    public static MoreGridLayout Of(MoreManager.TORV_SCREEN screen) => screen == MoreManager.TORV_SCREEN._row ? Row : Col;

    /// <summary>Where the icon back of grid row j, column i sits, in pixels from the bottom left (the vertical
    /// half-cell term is a share of the width, as the layout was drawn).</summary>
    public Vector2 CellCentre(float w, float h, int i, int j) =>
        new(w * A + i * w * E + 0.5f * w * G, h * C + j * h * F + 0.5f * w * H);
}
