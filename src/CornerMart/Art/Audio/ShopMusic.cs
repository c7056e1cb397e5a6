using CornerMart.Platform;

namespace CornerMart;

/// <summary>The background music: light shop tunes in different keys and tempos, each a little over half a minute.</summary>
internal static class ShopMusic
{
    /// <summary>Every track, rendered side by side (each comes out the same however the work is shared).</summary>
    public static AudioClip[] RenderAll()
    {
        Song[] songs = [MorningAisle, AfternoonTill];
        var tracks = new AudioClip[songs.Length];
        Parallel.For(0, songs.Length, i => tracks[i] = SongRenderer.Render(songs[i]));
        return tracks;
    }

    // C major, brisk and straight: piano, marimba, sticks.
    private static readonly Song MorningAisle = new()
    {
        Name = "Morning Aisle",
        Tonic = 60,
        Tempo = 104,
        Progression = [0, 5, 3, 4, 0, 5, 3, 4, 3, 4, 2, 5, 3, 4, 0, 0],
        Comp = "c/1.5 c/1 c/1.5",
        Bass = "0/1.5 4/.5 0/1 7/.5 4/.5",
        Kick = "x.......x.x.....",
        Snare = "....x.......x...",
        Hats = "o.x.o.x.o.x.o.x.",
        Melody = "2/1 4/.5 2/.5 1/1 0/1 | 2/1.5 0/.5 -2/2 | 3/.5 5/.5 7/1 5/1 3/1 | 4/1.5 3/.5 2/.5 1/.5 r/1 | "
            + "2/1 4/.5 2/.5 7/1 4/1 | 5/1 4/.5 2/.5 0/2 | 5/.5 4/.5 3/.5 2/.5 1/1 3/1 | 1/1.5 -1/.5 -3/2 | "
            + "7/1 5/1 3/.5 4/.5 5/1 | 6/1 4/1 1/1 4/1 | 4/.5 6/.5 4/.5 2/.5 -1/1 2/1 | 7/1.5 6/.5 5/1 r/1 | "
            + "5/1 3/.5 5/.5 7/1 5/1 | 4/1 3/.5 1/.5 -1/1 1/1 | 2/1 1/.5 0/.5 2/1 4/1 | 0/3 r/1",
        MelodyOctave = 1,
        LeadDecay = 0.4,
        Seed = 0x5EED0001,
    };

    // F major, slower and swung: seventh chords, walking bass, vibraphone, brushes.
    private static readonly Song AfternoonTill = new()
    {
        Name = "Afternoon Till",
        Tonic = 65,
        Tempo = 90,
        Swing = 0.16,
        Progression = [0, 5, 1, 4, 0, 5, 1, 4, 3, 2, 1, 4, 1, 4, 0, 0],
        Sevenths = true,
        Comp = "c/2 r/.5 c/1.5",
        Bass = "0/1 2/1 4/1 a/1",
        Kick = "x.........x.....",
        Snare = "....x.......x...",
        Hats = "x.o.x.o.x.o.x.o.",
        Brushes = true,
        Melody = "2/.5 4/.5 6/1.5 5/.5 4/1 | 5/.5 4/.5 2/1 0/1 2/1 | 3/1 5/.5 7/.5 6/1 5/1 | 4/2 r/.5 1/.5 2/.5 3/.5 | "
            + "4/.5 2/.5 4/.5 7/1.5 6/1 | 5/1.5 4/.5 2/2 | 1/.5 3/.5 5/.5 7/.5 6/1 4/1 | 4/1.5 3/.5 2/1 1/1 | "
            + "5/1 7/1 9/1.5 7/.5 | 6/1 4/1 2/1 4/1 | 5/1 3/.5 5/.5 8/1 7/1 | 6/2 8/1 r/1 | "
            + "7/.5 6/.5 5/.5 3/.5 5/2 | 4/.5 3/.5 1/.5 -1/.5 1/1 3/1 | 2/1 4/1 6/1 5/.5 4/.5 | 0/3 r/1",
        LeadDecay = 1.1,
        LeadTremolo = 0.25,
        Seed = 0x5EED0002,
    };
}
