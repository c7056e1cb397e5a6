/*
 * Compares the characters the game's sources and content use with the list kept beside the bundled
 * font. The test finds the repository by climbing from the build output, loads the list as a set
 * of code points, then walks the texts under src and gathers what the set lacks. It reads
 * chars.txt and not the font itself, so the two must be kept in step.
 */
using System.Text.RegularExpressions;

namespace CornerMart.Tests;

public partial class FontCoverageTests
{
    // A C# string literal: "..." with escapes, also the body of interpolated and verbatim strings.
    [GeneratedRegex("\"(?:[^\"\\\\\\n]|\\\\.)*\"")]
    private static partial Regex StringLiteral();

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CornerMart.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }

    private static HashSet<int> CoveredCharacters(string root)
    {
        var lines = File.ReadAllLines(Path.Combine(root, "src/CornerMart/Content/Fonts/chars.txt"));
        var covered = new HashSet<int>();
        // Lines starting with # are notes, so a # counts as covered only if it stands later in
        // some other line.
        foreach (var line in lines.Where(l => !l.StartsWith('#')))
        {
            // Characters beyond U+FFFF take two chars in a string; stepping by two keeps
            // ConvertToUtf32 from landing on the second half.
            for (var i = 0; i < line.Length; i += char.IsSurrogatePair(line, i) ? 2 : 1)
            {
                covered.Add(char.ConvertToUtf32(line, i));
            }
        }

        return covered;
    }

    private static IEnumerable<(string File, string Text)> GameTexts(string root)
    {
        var src = Path.Combine(root, "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            // Build output would repeat the sources, and the font folder holds the very list being
            // checked against.
            if (relative.Contains("/bin/", StringComparison.Ordinal) || relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("Content/Fonts", StringComparison.Ordinal))
            {
                continue;
            }

            var text = File.ReadAllText(file);
            switch (Path.GetExtension(file))
            {
                case ".cs":
                    // Only string literals count in code, so comments may use characters the font
                    // lacks.
                    foreach (Match literal in StringLiteral().Matches(text))
                    {
                        yield return (relative, literal.Value);
                    }

                    break;
                case ".json" or ".txt":
                    yield return (relative, text);
                    break;
            }
        }
    }

    [Fact]
    public void Every_character_of_the_games_texts_is_in_the_bundled_font()
    {
        var root = RepositoryRoot();
        var covered = CoveredCharacters(root);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (file, text) in GameTexts(root))
        {
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                // Control characters below 0x20, such as line breaks and tabs, need no glyph and
                // are passed over below.
                var c = char.ConvertToUtf32(text, i);
                // ASCII too: the English labels need the font's Latin letters.
                if (c >= 0x20 && !covered.Contains(c))
                {
                    // The set keeps one entry per character and file, however often the character
                    // occurs there.
                    missing.Add($"U+{c:X4} '{char.ConvertFromUtf32(c)}' in {file}");
                }
            }
        }

        Assert.True(missing.Count == 0, "Rerun tools/build-font-subset.sh; the font lacks:\n" + string.Join('\n', missing));
    }
}
