/*
 * Turns a written song into one audio clip. Each render gets its own instance, which works out the
 * beat and buffer lengths and then has four part methods (chords, bass, drums, melody) each fill a
 * separate buffer as long as the song. The buffers are summed into the first, the last beat is
 * faded and the mix becomes the clip. Parts turn scale degrees into MIDI notes through Semitones
 * and Fold, and beats into seconds through Seconds. The instance's fields are only read once the
 * constructor has run, so the parts can run in parallel.
 */
using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The sequencer: plays a <see cref="Song"/> into samples bar by bar, the melody through an echo, and ends on a held
/// chord so the track closes cleanly before the next one starts.
/// </summary>
internal sealed class SongRenderer
{
    private const int BeatsPerBar = 4;
    private const int StepsPerBar = 16;
    private const double StrumSeconds = 0.006;
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    private readonly Song song;
    private readonly double beatSeconds;
    private readonly int length;

    private SongRenderer(Song song)
    {
        this.song = song;
        beatSeconds = 60.0 / song.Tempo;
        length = Synth.Samples(song.Progression.Length * BeatsPerBar * beatSeconds);
    }

    private int Bars => song.Progression.Length;

    /// <summary>The song as a clip.</summary>
    public static AudioClip Render(Song song) => new SongRenderer(song).Run();

    private AudioClip Run()
    {
        // The parts are independent and each has its own noise, so they render side by side and still come out the
        // same on every run; start-up would otherwise wait for them one after another.
        Func<NoiseSource, float[]>[] parts = [Chords, Bass, Drums, Melody];
        var buffers = new float[parts.Length][];
        // A part's place in the list picks its seed, so reordering the parts changes the sound.
        // Each part needs its own source, since Next changes the source's state.
        Parallel.For(0, parts.Length, i => buffers[i] = parts[i](new NoiseSource(song.Seed + (uint)i)));
        var mix = buffers[0];
        foreach (var part in buffers.Skip(1))
        {
            for (var i = 0; i < mix.Length; i++)
            {
                // Indexing by the mix's length works because every part allocates exactly the same
                // length.
                mix[i] += part[i];
            }
        }

        FadeOut(mix, Synth.Samples(beatSeconds));
        return Synth.ToClip(song.Name, mix, 0.8);
    }

    // The closing chord dies away over the last beat instead of being cut off when the track ends.
    private static void FadeOut(float[] samples, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Counts back from the end: the last sample is multiplied by 0, and the factor rises
            // to nearly 1 a beat earlier.
            samples[samples.Length - 1 - i] *= (float)i / count;
        }
    }

    private float[] Chords(NoiseSource noise)
    {
        var into = new float[length];
        var rhythm = OneBar(song.Comp);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = ChordNotes(song.Progression[bar]);
            // The last bar swaps the rhythm for one chord held for four beats. Only "c" tokens
            // sound; rests just take up time.
            foreach (var hit in (bar == Bars - 1 ? Notation.Parse("c/4") : rhythm).Where(n => n.Pitch == "c"))
            {
                var at = Seconds((bar * BeatsPerBar) + hit.Beat);
                // Drawn once per hit, so all notes of a chord share one loudness.
                var gain = Humanise(noise, 0.15);
                for (var i = 0; i < chord.Length; i++)
                {
                    Voices.ElectricPiano(into, at + (i * StrumSeconds), Synth.NoteHz(chord[i]), hit.Beats * beatSeconds * 0.95, gain);
                }
            }
        }

        return into;
    }

    private float[] Bass(NoiseSource noise)
    {
        var into = new float[length];
        var line = OneBar(song.Bass);
        for (var bar = 0; bar < Bars; bar++)
        {
            var degree = song.Progression[bar];
            var root = BassRoot(degree);
            var nextRoot = BassRoot(song.Progression[Math.Min(bar + 1, Bars - 1)]);
            foreach (var note in (bar == Bars - 1 ? Notation.Parse("0/4") : line).Where(n => n.Pitch != NoteEvent.Rest))
            {
                // Steps count along the scale from the chord's root, so the interval is the
                // difference of two Semitones calls, added to the folded root. With tonic 60,
                // degree 5 and step 4: root 45, plus 16 - 9, gives 52.
                var pitch = note.Pitch == "a" ? nextRoot - 1 : root + Semitones(degree + Notation.Steps(note.Pitch)) - Semitones(degree);
                var at = Seconds((bar * BeatsPerBar) + note.Beat);
                Voices.Bass(into, at, Synth.NoteHz(pitch), note.Beats * beatSeconds * 0.9, Humanise(noise, 0.4));
            }
        }

        return into;
    }

    private float[] Drums(NoiseSource noise)
    {
        var into = new float[length];
        for (var bar = 0; bar < Bars; bar++)
        {
            // The last bar keeps only its first kick under the closing chord.
            var last = bar == Bars - 1;
            for (var step = 0; step < (last ? 1 : StepsPerBar); step++)
            {
                // Sixteen steps span four beats, so step 2 falls on beat 0.5 and is swung, while
                // step 1 at 0.25 is not.
                var at = Seconds((bar * BeatsPerBar) + (step / 4.0));
                if (Level(song.Kick, step) is var kick and > 0)
                {
                    Layers.Thump(into, at, fromHz: 110, toHz: 48, glide: 0.03, decay: 0.11, 0.35 * kick);
                }

                if (!last && Level(song.Snare, step) is var snare and > 0)
                {
                    // Noise is drawn only for hits that sound, so changing one hit alters the
                    // noise of those after it.
                    Snare(into, at, noise, Humanise(noise, snare));
                }

                if (!last && Level(song.Hats, step) is var hat and > 0)
                {
                    Hat(into, at, noise, Humanise(noise, hat));
                }
            }
        }

        return into;
    }

    private void Snare(float[] into, double at, NoiseSource noise, double level)
    {
        if (song.Brushes)
        {
            Layers.Hiss(into, at, noise, lowCut: 800, highCut: 5000, attack: 0.012, decay: 0.09, 0.16 * level);
            return;
        }

        Layers.Thump(into, at, fromHz: 230, toHz: 180, glide: 0.02, decay: 0.035, 0.18 * level);
        Layers.Hiss(into, at, noise, lowCut: 1200, highCut: 7000, attack: 0.001, decay: 0.06, 0.22 * level);
    }

    private void Hat(float[] into, double at, NoiseSource noise, double level)
    {
        if (song.Brushes)
        {
            Layers.Hiss(into, at, noise, lowCut: 3000, highCut: 9000, attack: 0.008, decay: 0.03, 0.08 * level);
            return;
        }

        Layers.Hiss(into, at, noise, lowCut: 6000, highCut: 11000, attack: 0.001, decay: 0.022, 0.1 * level);
    }

    private float[] Melody(NoiseSource noise)
    {
        var into = new float[length];
        var melody = Notation.Parse(song.Melody);
        CheckLength(melody, Bars * BeatsPerBar, "melody");
        foreach (var note in melody.Where(n => n.Pitch != NoteEvent.Rest))
        {
            var pitch = song.Tonic + (12 * song.MelodyOctave) + Semitones(Notation.Steps(note.Pitch));
            Voices.Mallet(into, Seconds(note.Beat), Synth.NoteHz(pitch), note.Beats * beatSeconds, Humanise(noise, 0.3), song.LeadDecay, song.LeadTremolo);
        }

        // Runs after all notes are in, so that every one of them is echoed.
        Echo(into, Synth.Samples(0.75 * beatSeconds), feedback: 0.3);
        return into;
    }

    // Repeats the signal a dotted quaver later, each repeat quieter: a touch of room around the melody.
    private static void Echo(float[] signal, int delay, double feedback)
    {
        for (var i = delay; i < signal.Length; i++)
        {
            // Going forwards in place, it reads samples that already hold echoes, so repeats
            // follow at 0.3, 0.09, 0.027 and so on.
            signal[i] += (float)(signal[i - delay] * feedback);
        }
    }

    // The chord on a scale degree, stacked in thirds and folded into one octave around the tonic so the piano stays put.
    private int[] ChordNotes(int degree)
    {
        var notes = new int[song.Sevenths ? 4 : 3];
        for (var i = 0; i < notes.Length; i++)
        {
            // With tonic 60, degree 5 stacks to 69, 72, 76 and folds into 55..66 as 57, 60, 64.
            notes[i] = Fold(song.Tonic + Semitones(degree + (2 * i)), song.Tonic - 5);
        }

        return notes;
    }

    /// <summary>
    /// Keeps roots from 26 to 15 semitones under the tonic: with tonic 60, degree 6 gives 47,
    /// folded to 35.
    /// </summary>
    private int BassRoot(int degree) => Fold(song.Tonic - 24 + Semitones(degree), song.Tonic - 26);

    private double Seconds(double beat)
    {
        // Only beats ending in .5 are delayed; the tolerance absorbs rounding in summed beats. At
        // tempo 90 and swing 0.16, beat 2.5 becomes 2.66, about 1.77 seconds.
        var offBeatQuaver = Math.Abs(beat - Math.Floor(beat) - 0.5) < 1e-6;
        return (offBeatQuaver ? beat + song.Swing : beat) * beatSeconds;
    }

    // Players never strike two notes exactly alike.
    private static double Humanise(NoiseSource noise, double gain) => gain * (1 + (0.08 * noise.Next()));

    private static List<NoteEvent> OneBar(string pattern)
    {
        var notes = Notation.Parse(pattern);
        CheckLength(notes, BeatsPerBar, pattern);
        return notes;
    }

    private static void CheckLength(List<NoteEvent> notes, double beats, string what)
    {
        // Parse places notes end to end, so the last one's end is the total. Rests count, so a
        // closing rest must be written out.
        var written = notes.Count == 0 ? 0 : notes[^1].Beat + notes[^1].Beats;
        if (Math.Abs(written - beats) > 1e-6)
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"The {what} lasts {written} beats instead of {beats}."));
        }
    }

    /// <summary>
    /// The pattern needs a character for every step asked for; a shorter one throws.
    /// </summary>
    private static double Level(string pattern, int step) => pattern[step] switch
    {
        'x' => 1,
        'o' => 0.55,
        _ => 0,
    };

    /// <summary>
    /// C#'s remainder keeps the sign, hence the added 12: note 53 with low 55 gives -2, then 10, so
    /// 65.
    /// </summary>
    private static int Fold(int note, int low) => low + ((((note - low) % 12) + 12) % 12);

    private static int Semitones(int degree)
    {
        // Rounding down, not towards zero, keeps the scale index in 0..6 for negative degrees: -3
        // gives octave -1 and index 4, so -12 + 7 = -5.
        var octave = (int)Math.Floor(degree / 7.0);
        return (12 * octave) + MajorScale[degree - (7 * octave)];
    }
}
