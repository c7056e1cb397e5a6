using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// A second process for the storage tests. "open DIR" tries to take the profile and answers "opened" or
/// "locked: message"; "save-loop DIR" counts on from the saved step, saving and printing "saved N" after every
/// step, until it is killed.
/// </summary>
internal static class Program
{
    private static int Main(string[] args) => args switch
    {
        ["open", var folder] => TryOpen(folder),
        ["save-loop", var folder] => SaveForever(folder),
        _ => Usage(),
    };

    private static int TryOpen(string folder)
    {
        try
        {
            using var store = FilePreferenceStore.Open(folder);
            Console.WriteLine("opened");
            return 0;
        }
        catch (ProfileLockedException e)
        {
            Console.WriteLine($"locked: {e.Message}");
            return 1;
        }
    }

    private static int SaveForever(string folder)
    {
        var store = FilePreferenceStore.Open(folder);
        for (var counter = SaveLoopRecord.Read(store) + 1; ; counter++)
        {
            SaveLoopRecord.Write(store, counter);
            if (!store.Save())
            {
                return 3;
            }

            Console.WriteLine($"saved {counter}");
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: CornerMart.PrefsProbe open|save-loop DIR");
        return 2;
    }
}
