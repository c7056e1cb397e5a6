using System.Buffers.Binary;

namespace CornerMart.Desktop;

/// <summary>Reads the one figure the text renderer needs from a TrueType file: its line height in ems.</summary>
internal static class TrueTypeMetrics
{
    /// <summary>
    /// (ascender - descender) / units per em from the 'hhea' and 'head' tables: what the window library's
    /// font size means in ems. Null when the file is not a readable TrueType font.
    /// </summary>
    public static float? LineHeightInEms(ReadOnlySpan<byte> font)
    {
        var head = Table(font, "head");
        var hhea = Table(font, "hhea");
        if (head.Length < 20 || hhea.Length < 8)
        {
            return null;
        }

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        return unitsPerEm == 0 || ascender <= descender ? null : (ascender - descender) / (float)unitsPerEm;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag)
    {
        if (font.Length < 12)
        {
            return default;
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + (16 * i);
            if (entry + 16 > font.Length)
            {
                return default;
            }

            if (font[entry] == tag[0] && font[entry + 1] == tag[1] && font[entry + 2] == tag[2] && font[entry + 3] == tag[3])
            {
                var offset = BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 8)..]);
                var length = BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 12)..]);
                return offset + length <= (uint)font.Length ? font.Slice((int)offset, (int)length) : default;
            }
        }

        return default;
    }
}
