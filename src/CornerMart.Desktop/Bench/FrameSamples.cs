namespace CornerMart.Desktop;

/// <summary>Timings of a run of frames, in milliseconds, and the order statistics the bench reports.</summary>
internal sealed class FrameSamples(int capacity)
{
    private readonly List<double> samples = new(capacity);
    private double[] sorted = [];

    /// <summary>How many samples were taken.</summary>
    public int Count => samples.Count;

    /// <summary>The sum of every sample.</summary>
    public double Total => samples.Sum();

    /// <summary>The middle sample.</summary>
    public double Median => Percentile(50);

    /// <summary>Records one sample.</summary>
    public void Add(double milliseconds)
    {
        samples.Add(milliseconds);
        sorted = [];
    }

    /// <summary>The nearest-rank percentile (0 to 100); 0 when there are no samples.</summary>
    public double Percentile(double percent)
    {
        if (samples.Count == 0)
        {
            return 0;
        }

        if (sorted.Length != samples.Count)
        {
            sorted = [.. samples];
            Array.Sort(sorted);
        }

        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
