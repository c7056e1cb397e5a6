/*
 * Turns the values of a memory store into the bytes of a JSON preference file and back. Both
 * directions are driven by the Sections table: Write emits one object per row, and Read finds the
 * row for each top-level property and lets its reader convert the entries. A reader answers null
 * for a value of the wrong form, and ReadSection turns that into the InvalidDataException on which
 * FilePreferenceStore keeps the file aside. Read fills a new store and returns it only after the
 * whole document has passed, so a bad file never yields half its values.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CornerMart.Platform;

/// <summary>
/// The text of a preference file: one JSON object with a section per type, keys in ordinal order. Floats are
/// written in their shortest round-trip form; NaN and the infinities, which JSON has no number for, are strings.
/// </summary>
internal static class PreferenceFileFormat
{
    // A NaN other than the usual one is written as its raw bits, so that it too reads back bit-exact.
    private const string RawBitsPrefix = "0x";

    /// <summary>
    /// The word NaN in a file reads back as exactly these bits, so only a NaN with other bits needs
    /// the raw form.
    /// </summary>
    private static readonly uint UsualNaNBits = BitConverter.SingleToUInt32Bits(float.NaN);
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    /// <summary>
    /// Throws on malformed bytes; a lenient decoder would put replacement characters in their place
    /// and load altered text as if it were sound.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Chinese texts stay readable in the file instead of turning into \u escapes.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Rows are written in this order. ValueType must equal the boxed value's runtime type:
    /// WriteSection selects by it and the casts here rely on it, so a stored type without a row
    /// would be left out of the file.
    /// </summary>
    private static readonly Section[] Sections =
    [
        new("ints", typeof(int), "a 32-bit integer", ReadInt, (writer, value) => writer.WriteNumberValue((int)value)),
        new("floats", typeof(float), "a float", ReadFloat, (writer, value) => WriteFloat(writer, (float)value)),
        new("strings", typeof(string), "a string", ReadString, (writer, value) => writer.WriteStringValue((string)value)),
    ];

    /// <summary>The file's bytes for every value of the store.</summary>
    internal static byte[] Write(MemoryPreferenceStore store)
    {
        var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so the block must end before the
        // newline is added and the bytes are taken.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var section in Sections)
            {
                WriteSection(writer, section, store);
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The values in a file's bytes; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    internal static MemoryPreferenceStore Read(byte[] bytes)
    {
        using var document = ParseJson(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the top level is not a JSON object");
        }

        var store = new MemoryPreferenceStore();
        // JsonDocument keeps repeated property names, so repeats have to be caught here. A section
        // that is absent is accepted and adds no keys.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (!seen.Add(property.Name))
            {
                throw new InvalidDataException($"the section \"{property.Name}\" appears twice");
            }

            var section = Array.Find(Sections, s => s.Name == property.Name)
                ?? throw new InvalidDataException($"unknown section \"{property.Name}\"");
            ReadSection(property.Value, section, store);
        }

        return store;
    }

    private static void WriteSection(Utf8JsonWriter writer, Section section, MemoryPreferenceStore store)
    {
        writer.WriteStartObject(section.Name);
        // Sorting makes equal stores give equal bytes, whatever order the dictionary yields.
        var entries = store.Entries
            .Where(entry => entry.Value.GetType() == section.ValueType)
            .OrderBy(entry => entry.Key, StringComparer.Ordinal);
        foreach (var (key, value) in entries)
        {
            writer.WritePropertyName(key);
            section.Write(writer, value);
        }

        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            // The invariant R form is also valid JSON, exponent included: 0.1f becomes 0.1 and
            // 1e20f becomes 1E+20.
            writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
            return;
        }

        // A NaN with bits 7FC00001 becomes "0x7FC00001"; the infinities become "Infinity" and
        // "-Infinity", the words ParseFloatText matches.
        var bits = BitConverter.SingleToUInt32Bits(value);
        writer.WriteStringValue(float.IsNaN(value) && bits != UsualNaNBits
            ? RawBitsPrefix + bits.ToString("X8", CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture));
    }

    private static JsonDocument ParseJson(byte[] bytes)
    {
        // Decoding would keep a byte order mark as a character, which the JSON parser rejects, so
        // it is skipped first.
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("the file is not UTF-8 text");
        }

        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the file is not valid JSON: {e.Message}");
        }
    }

    private static void ReadSection(JsonElement element, Section section, MemoryPreferenceStore store)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"the section \"{section.Name}\" is not a JSON object");
        }

        foreach (var entry in element.EnumerateObject())
        {
            // The store is shared by all sections, so a key under "ints" and again under "floats"
            // is refused too; this keeps one type per key.
            if (store.HasKey(entry.Name))
            {
                throw new InvalidDataException($"the key \"{entry.Name}\" appears twice");
            }

            var value = section.Read(entry.Value)
                ?? throw new InvalidDataException($"\"{entry.Name}\" in \"{section.Name}\" is not {section.Expected}");
            store.SetValue(entry.Name, value);
        }
    }

    /// <summary>
    /// A fraction such as 1.5 or a number beyond 32 bits such as 2147483648 gives null and so fails
    /// the load.
    /// </summary>
    private static object? ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? value : null;

    private static object? ReadString(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString() : null;

    /// <summary>
    /// The section decides the type, not the look of the number: 3f is written as 3 and still comes
    /// back as a float.
    /// </summary>
    private static object? ReadFloat(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => float.Parse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture),
        JsonValueKind.String => ParseFloatText(element.GetString()!),
        _ => null,
    };

    private static object? ParseFloatText(string text)
    {
        if (text.StartsWith(RawBitsPrefix, StringComparison.Ordinal))
        {
            var digits = text.AsSpan(RawBitsPrefix.Length);
            // Exactly eight hex digits are required, as X8 writes them; "0x7FC1" gives null.
            return digits.Length == 8
                && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)
                ? BitConverter.UInt32BitsToSingle(bits)
                : null;
        }

        return text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        };
    }

    /// <summary>One type's section: its name, the type of its values and how they are read and written.</summary>
    private sealed record Section(
        string Name,
        Type ValueType,
        string Expected,
        Func<JsonElement, object?> Read,
        Action<Utf8JsonWriter, object> Write);
}
