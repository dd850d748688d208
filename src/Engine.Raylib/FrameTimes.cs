namespace Engine.Raylib;

/// <summary>Measured frame times in milliseconds, and the bytes allocated per frame on the drawing thread.</summary>
public sealed record FrameTimes(double[] Milliseconds, double BytesPerFrame)
{
    /// <summary>The process's processor time a frame in milliseconds, over all its threads (the software
    /// rasteriser's too), where it was measured: the work a frame takes, less bent by other load than its time.</summary>
    public double CpuPerFrame { get; init; }

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double Mean => Milliseconds.Length == 0 ? 0 : Milliseconds.Average();

    public double Percentile(double fraction)
    {
        if (Milliseconds.Length == 0) return 0;
        var sorted = Milliseconds.Order().ToArray();
        var index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
