using System.Text;

namespace CornerMart.Tests;

/// <summary>Damaged copies of a saved record for the loaders: cut short, characters changed, dropped or added, garbage entries.</summary>
internal static class RecordNoise
{
    private const string Alphabet = "Shelf:Layer:Card,;0123456789.-+eE NaN∞CerealMilkNone小火猪基本普通S1F1\n";

    /// <summary>The record cut at a random place, or with a few random edits.</summary>
    public static string Damage(string record, Random random)
    {
        if (random.Next(3) == 0)
        {
            return record[..random.Next(record.Length + 1)];
        }

        var text = new StringBuilder(record);
        for (var edits = random.Next(1, 6); edits > 0 && text.Length > 0; edits--)
        {
            var at = random.Next(text.Length);
            switch (random.Next(3))
            {
                case 0:
                    text[at] = Pick(random);
                    break;
                case 1:
                    text.Remove(at, 1);
                    break;
                default:
                    text.Insert(at, Pick(random));
                    break;
            }
        }

        return text.ToString();
    }

    /// <summary>The whole pieces in order with garbage entries between them; garbage names only the given words, never a real key.</summary>
    public static string Interleave(IReadOnlyList<string> pieces, Random random, params string[] words)
    {
        var text = new StringBuilder();
        foreach (var piece in pieces)
        {
            for (var n = random.Next(3); n > 0; n--)
            {
                text.Append(Garbage(random, words)).Append(';');
            }

            text.Append(piece).Append(';');
        }

        return text.ToString();
    }

    private static string Garbage(Random random, string[] words)
    {
        var fields = Enumerable.Range(0, random.Next(1, 8)).Select(_ => random.Next(4) == 0
            ? words[random.Next(words.Length)]
            : new string(Enumerable.Range(0, random.Next(6)).Select(_ => Pick(random)).Where(c => c != ';').ToArray()));
        return words[random.Next(2)] + string.Join(',', fields);
    }

    private static char Pick(Random random) => Alphabet[random.Next(Alphabet.Length)];
}
