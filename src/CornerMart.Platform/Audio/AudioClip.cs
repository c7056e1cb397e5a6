using System.Globalization;

namespace CornerMart.Platform;

/// <summary>A mono sound held in memory as float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private readonly float[] sampleData;

    /// <summary>Makes a clip over the given samples; the clip keeps the array, so it must not change afterwards.</summary>
    public AudioClip(string name, float[] data, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.name = name;
        this.frequency = frequency;
        sampleData = data;
    }

    /// <summary>The clip's name, for logs.</summary>
    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>How many samples the clip holds.</summary>
    public int samples => sampleData.Length;

    /// <summary>The clip's length in seconds at pitch 1.</summary>
    public float length => (float)((double)sampleData.Length / frequency);

    /// <summary>The samples, for back ends to upload.</summary>
    public ReadOnlyMemory<float> data => sampleData;

    /// <inheritdoc />
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{name} ({length:0.###} s)");
}
