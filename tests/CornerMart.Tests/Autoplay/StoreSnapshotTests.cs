/*
 * Compares one fixed snapshot with altered copies of it and checks the exact text of each
 * difference. Joining the lines with a bar also fixes their number and order.
 */
namespace CornerMart.Tests;

/// <summary>The career check's comparison of the store before and after a reload: every difference is a line.</summary>
public class StoreSnapshotTests
{
    /// <summary>
    /// The values are level, expansions, fixtures, layers and money; each case replaces one of them
    /// using "with", so a single field explains its result.
    /// </summary>
    private static readonly StoreSnapshot Store = new(5, 4, "Shelf 2, Fridge 1", ["货架1_0: Oil x6 at 29.7", "冰柜1_0: Cheese x4 at 23.76"], 120.5f);

    /// <summary>
    /// Money off by 0.005 passes as rounding. A changed layer gives two lines, since its old text
    /// is gone and its new text was not there before.
    /// </summary>
    public static TheoryData<string, StoreSnapshot, string> Changes => new()
    {
        { "the same store", Store, string.Empty },
        { "money paid back at cost adds up a little differently", Store with { Money = 120.505f }, string.Empty },
        { "a level lost", Store with { Level = 4 }, "level: 5 before, 4 after" },
        { "an expansion lost", Store with { Expansions = 3 }, "expansions: 4 before, 3 after" },
        { "a fixture lost", Store with { Fixtures = "Shelf 1, Fridge 1" }, "fixtures: Shelf 2, Fridge 1 before, Shelf 1, Fridge 1 after" },
        {
            "goods lost from a layer", Store with { Layers = ["货架1_0: Oil x5 at 29.7", "冰柜1_0: Cheese x4 at 23.76"] },
            "layer 货架1_0: Oil x6 at 29.7 before, not after | layer 货架1_0: Oil x5 at 29.7 after, not before"
        },
        { "money lost", Store with { Money = 100f }, "money: 120.5 before, 100 after" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_reloaded_store_differs_by_what_changed(string change, StoreSnapshot after, string expected)
    {
        // The name only labels the case in the test report.
        _ = change;
        Assert.Equal(expected, string.Join(" | ", Store.Differences(after)));
    }
}
