using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// What the save loop writes each step: several keys of every type that all follow from one counter, so that a
/// file mixing two saves shows as a mismatch.
/// </summary>
public static class SaveLoopRecord
{
    private const string CounterKey = "Counter";
    private const string HalfKey = "Half";
    private const string TextKey = "Text";
    private const string PaddingKey = "Padding";

    /// <summary>Sets every key for the counter.</summary>
    public static void Write(IPreferenceStore store, int counter)
    {
        store.SetInt(CounterKey, counter);
        store.SetFloat(HalfKey, counter / 2f);
        store.SetString(TextKey, counter.ToString(CultureInfo.InvariantCulture));
        store.SetString(PaddingKey, Padding(counter));
    }

    /// <summary>The counter of the last step written, 0 when the store is empty; throws when the keys disagree.</summary>
    public static int Read(IPreferenceStore store)
    {
        if (!store.TryGetInt(CounterKey, out var counter))
        {
            return 0;
        }

        var consistent = store.TryGetFloat(HalfKey, out var half) && half == counter / 2f
            && store.TryGetString(TextKey, out var text) && text == counter.ToString(CultureInfo.InvariantCulture)
            && store.TryGetString(PaddingKey, out var padding) && padding == Padding(counter);
        return consistent ? counter : throw new InvalidDataException($"the keys of step {counter} disagree");
    }

    // Long enough that a save takes several writes to the disk.
    private static string Padding(int counter) =>
        string.Concat(Enumerable.Repeat(counter.ToString(CultureInfo.InvariantCulture) + ";", 4000));
}
