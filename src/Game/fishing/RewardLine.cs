using System.Globalization;

namespace Game.Fishing;

/// <summary>
/// The experience or coins of a catch: the base value and its bonus terms, each a share of the base (never of the
/// running total), with the breakdown text the result panel shows ("120 + ( 24 ) + ( 12 )").
/// </summary>
public sealed class RewardLine
{
    public RewardLine(long value)
    {
        Base = Clamp(value);
        Total = Base;
        Text = Base.ToString(CultureInfo.InvariantCulture);
    }

    public int Base { get; }
    public int Total { get; private set; }
    public string Text { get; private set; }

    /// <summary>Adds a term worth <paramref name="share"/> of the base, in single precision, truncated.</summary>
    public void AddShare(float share) => AddTerm(Base * share);

    /// <summary>Adds a term already worked out; it is truncated toward zero.</summary>
    public void AddTerm(double amount)
    {
        var n = Clamp((long)Math.Clamp(Math.Truncate(amount), int.MinValue, int.MaxValue));
        Total = Clamp((long)Total + n);
        Text += " + ( " + n.ToString(CultureInfo.InvariantCulture) + " )";
    }

    private static int Clamp(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
