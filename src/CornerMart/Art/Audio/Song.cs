namespace CornerMart;

/// <summary>
/// One piece of shop music as written: key, tempo, a chord per bar, one-bar patterns for piano, bass and drums, and
/// the melody. Bars have four beats; drum patterns have sixteen steps ("x" loud, "o" soft, "." nothing).
/// </summary>
internal sealed class Song
{
    /// <summary>The clip's name.</summary>
    public required string Name { get; init; }

    /// <summary>The MIDI note of the key's tonic near middle C (60 is C); the key is always major.</summary>
    public required int Tonic { get; init; }

    /// <summary>Beats per minute.</summary>
    public required double Tempo { get; init; }

    /// <summary>How late the off-beat quavers come, in beats (0 plays them straight).</summary>
    public double Swing { get; init; }

    /// <summary>The chord of each bar as the scale degree of its root (0 is the tonic chord); its length sets the song's.</summary>
    public required int[] Progression { get; init; }

    /// <summary>Whether the chords carry their seventh.</summary>
    public bool Sevenths { get; init; }

    /// <summary>One bar of piano rhythm: "c" strikes the chord.</summary>
    public required string Comp { get; init; }

    /// <summary>One bar of bass: scale steps above the chord's root, or "a", a semitone under the next bar's root.</summary>
    public required string Bass { get; init; }

    /// <summary>One bar of kick drum.</summary>
    public required string Kick { get; init; }

    /// <summary>One bar of snare.</summary>
    public required string Snare { get; init; }

    /// <summary>One bar of hi-hat (or shaker, with brushes).</summary>
    public required string Hats { get; init; }

    /// <summary>Whether snare and hats are played softly with brushes.</summary>
    public bool Brushes { get; init; }

    /// <summary>The whole melody: scale degrees counted from the tonic <see cref="MelodyOctave"/> octaves up.</summary>
    public required string Melody { get; init; }

    /// <summary>How many octaves above <see cref="Tonic"/> the melody's degree 0 lies.</summary>
    public int MelodyOctave { get; init; }

    /// <summary>How soon a melody note dies away, in seconds (short for a marimba, long for a vibraphone).</summary>
    public required double LeadDecay { get; init; }

    /// <summary>How deep the melody's tremolo is, 0 to 1.</summary>
    public double LeadTremolo { get; init; }

    /// <summary>The seed of the drums' noise and the small differences in loudness between notes.</summary>
    public required uint Seed { get; init; }
}
