using System.Diagnostics.CodeAnalysis;

namespace CornerMart.Platform;

/// <summary>The game's random source. Integer ranges exclude the top, float ranges include both ends.</summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The one seeded source every other random call goes through.")]
public static class GameRandom
{
    // 2^24 steps keep every float of [0, 1] reachable at single precision, both ends included.
    private const int FloatSteps = 1 << 24;

    private static Random source = new();

    // Looks (a figure's colours and proportions) draw from a sequence of their own, so that dressing a figure never
    // shifts the game's draws, while a seed still repeats both.
    private static Random looks = new();

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public static float value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed)
    {
        source = new Random(seed);
        looks = new Random(~seed);
    }

    /// <summary>An integer in [lo, hi); answers lo when the range is empty.</summary>
    public static int Range(int lo, int hi) => hi <= lo ? lo : source.Next(lo, hi);

    /// <summary>A float in [lo, hi], both ends possible.</summary>
    public static float Range(float lo, float hi)
    {
        var v = value;
        return v >= 1f ? hi : lo + ((hi - lo) * v);
    }

    /// <summary>A float in [lo, hi], both ends possible, from the sequence kept for looks.</summary>
    public static float LooksRange(float lo, float hi) => lo + ((hi - lo) * (looks.Next(FloatSteps + 1) / (float)FloatSteps));

    /// <summary>An integer in [lo, hi) from the sequence kept for looks; answers lo when the range is empty.</summary>
    public static int LooksRange(int lo, int hi) => hi <= lo ? lo : looks.Next(lo, hi);

    /// <summary>Back to unseeded sources; only the test harness calls it.</summary>
    internal static void Reset()
    {
        source = new Random();
        looks = new Random();
    }
}
