/*
 * Checks the random helper's contract: integer ranges leave out their upper bound, float ranges
 * stay inside both ends, and reseeding replays a sequence. xUnit builds a new class instance per
 * test, so each test gets its own harness and disposes it afterwards.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Core;

public class GameRandomTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Integer_ranges_exclude_the_top_and_reach_every_other_value()
    {
        var seen = new HashSet<int>();
        // With five possible values, 2000 draws make a missed value practically impossible.
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(GameRandom.Range(4, 9));
        }

        Assert.Equal([4, 5, 6, 7, 8], seen.Order());
        // An empty range yields its lower bound instead of throwing.
        Assert.Equal(3, GameRandom.Range(3, 3));
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends()
    {
        for (var i = 0; i < 5000; i++)
        {
            var v = GameRandom.Range(4f, 8f);
            Assert.InRange(v, 4f, 8f);
            Assert.InRange(GameRandom.value, 0f, 1f);
        }
    }

    [Fact]
    public void A_seed_repeats_the_same_sequence()
    {
        GameRandom.InitState(99);
        var first = Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.InitState(99);
        var second = Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
    }
}
