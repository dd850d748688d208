using MathNet.Numerics;
using MathNet.Numerics.IntegralTransforms;

namespace Game.World.Ocean;

/// <summary>
/// The unnormalised inverse 2D FFT of a row-major grid (rows along z, columns along x), in place, with a negative
/// exponent: f(x) = Σ F(k) e^(-i k·x). The rows and then the columns go through the package's 1D transform in
/// buffers made once, so a transform every frame allocates nothing. The two passes can also be run apart, the
/// columns one at a time, for a reader that needs only a few cells: each cell comes out exactly as the whole
/// transform makes it.
/// </summary>
public sealed class InverseFft2D
{
    // Negative exponent, no 1/N: the ocean's slopes and displacements are worked out for this sign.
    private const FourierOptions Options = FourierOptions.InverseExponent | FourierOptions.NoScaling;

    private readonly Complex32[] _row;
    private readonly Complex32[] _column;

    public InverseFft2D(int rows, int columns)
    {
        if (rows < 1 || columns < 1) throw new ArgumentOutOfRangeException(nameof(rows), "a grid needs at least one cell");
        Rows = rows;
        Columns = columns;
        _row = new Complex32[columns];
        _column = new Complex32[rows];
    }

    /// <summary>
    /// One transform of an empty grid of that size, so that the package's transforms have set themselves up (and
    /// their code is compiled) before the first screen with a sea needs them.
    /// </summary>
    public static void WarmUp(int rows, int columns) => new InverseFft2D(rows, columns).Transform(new Complex32[rows * columns]);

    public int Rows { get; }
    public int Columns { get; }

    public void Transform(Complex32[] data)
    {
        TransformRows(data);
        for (var c = 0; c < Columns; c++) TransformColumn(data, c);
    }

    /// <summary>The first pass: every row.</summary>
    public void TransformRows(Complex32[] data)
    {
        if (data.Length != Rows * Columns)
            throw new ArgumentException($"expected {Rows} x {Columns} cells, got {data.Length}", nameof(data));
        for (var r = 0; r < Rows; r++)
        {
            Array.Copy(data, r * Columns, _row, 0, Columns);
            Fourier.Inverse(_row, Options);
            Array.Copy(_row, 0, data, r * Columns, Columns);
        }
    }

    /// <summary>The second pass for one column, after <see cref="TransformRows"/>.</summary>
    public void TransformColumn(Complex32[] data, int c)
    {
        for (var r = 0; r < Rows; r++) _column[r] = data[r * Columns + c];
        Fourier.Inverse(_column, Options);
        for (var r = 0; r < Rows; r++) data[r * Columns + c] = _column[r];
    }
}
