using System.Globalization;

namespace CornerMart;

/// <summary>
/// The music's short hand: notes one after another as "pitch/beats" ("4/1.5" is the pitch token 4 for a beat and a half,
/// "r/1" a beat's rest); "|" marks bars for the reader and means nothing. What a pitch token means is up to the part.
/// </summary>
internal static class Notation
{
    /// <summary>The notes in order, each placed after the one before.</summary>
    public static List<NoteEvent> Parse(string text)
    {
        var notes = new List<NoteEvent>();
        var beat = 0.0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            var parts = token.Split('/');
            if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var beats))
            {
                throw new FormatException($"Bad note '{token}' in \"{text}\".");
            }

            notes.Add(new NoteEvent(beat, beats, parts[0]));
            beat += beats;
        }

        return notes;
    }

    /// <summary>A pitch token as a whole number of steps.</summary>
    public static int Steps(string pitch) => int.Parse(pitch, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
