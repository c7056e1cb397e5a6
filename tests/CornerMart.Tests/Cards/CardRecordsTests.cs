/*
 * Checks the text record of the card collection, from the scene end that saves it to the load that
 * turns it back into entries. Most tests start the game through Open, which builds the rig, stores
 * a record if one is given and only then loads the store, so that the record is there to be read.
 * They then save and compare the text under CardCollectionInfo, while the random test calls
 * CardRecord directly. The rig is null until Open has run, and Dispose needs it.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class CardRecordsTests : IDisposable
{
    private const string Example = "Card:小火猪,基本普通,2;Card:凯龙,EX普通闪,1;";

    private StoreRig rig = null!;

    private static CardBookManager Book => CardBookManager.instance;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_example_collection_saves_as_the_example_record_at_the_scene_end_and_comes_back_in_order()
    {
        Open();
        Book.AddCard(CardType.小火猪, CardQualityType.基本普通);
        Book.AddCard(CardType.凯龙, CardQualityType.EX普通闪);
        // Added with another card in between, so the count must rise to 2 in the first entry
        // instead of a third entry appearing.
        Book.AddCard(CardType.小火猪, CardQualityType.基本普通);

        rig.Game.ReloadStore();

        Assert.Equal(Example, PlayerPrefs.GetString("CardCollectionInfo"));
        Assert.Contains("保存卡牌信息:" + Example, rig.Game.Logs.At(LogLevel.Info));
        Assert.Contains("加载卡牌信息:" + Example, rig.Game.Logs.At(LogLevel.Info));
        Assert.Equal(
            [(CardType.小火猪, CardQualityType.基本普通, 2), (CardType.凯龙, CardQualityType.EX普通闪, 1)],
            Book.GetAllCards().Select(c => (c.cardType, c.cardQuality, c.quantity)));
    }

    /// <summary>
    /// Equal pairs of character and quality merge (2 + 1 gives 3), counts of zero or below leave no
    /// entry, and a sum past 2147483647 stays at that value instead of wrapping to a negative
    /// count.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Card:小火猪,基本普通,2;Card:小火猪,基本普通,1;", "Card:小火猪,基本普通,3;")]
    [InlineData("Card:小火猪,基本普通,2;Card:小火猪,基本普通闪,1;", "Card:小火猪,基本普通,2;Card:小火猪,基本普通闪,1;")]
    [InlineData("Card:凯龙,EX普通闪,0;Card:凯龙,EX普通闪,-4;", "")]
    [InlineData("Card:凯龙,EX普通闪,2147483647;Card:凯龙,EX普通闪,5;", "Card:凯龙,EX普通闪,2147483647;")]
    public void A_record_loads_into_one_entry_per_character_and_quality(string record, string saved)
    {
        Open(record);

        rig.Profile.SaveCardCollection();

        Assert.Equal(saved, PlayerPrefs.GetString("CardCollectionInfo"));
    }

    [Theory]
    [InlineData("Card:小火猪,基本普通")]
    [InlineData("Card:小火猪,基本普通,2,1")]
    [InlineData("Card:小火龙,基本普通,2")]
    [InlineData("Card:小火猪,普通,2")]
    [InlineData("Card:0,0,2")]
    [InlineData("Card:小火猪,基本普通,two")]
    [InlineData("Card:小火猪,基本普通,2.5")]
    [InlineData("卡牌:小火猪,基本普通,2")]
    public void A_damaged_entry_is_reported_and_skipped_and_the_whole_ones_around_it_are_kept(string damaged)
    {
        Open($"Card:小火猪,基本普通,2;{damaged};Card:凯龙,EX普通闪,1;");

        rig.Profile.SaveCardCollection();

        Assert.Equal(Example, PlayerPrefs.GetString("CardCollectionInfo"));
        Assert.Single(rig.Game.Logs.At(LogLevel.Warning), l => l.Contains(damaged, StringComparison.Ordinal));
    }

    [Fact]
    public void Thousands_of_random_and_truncated_records_load_without_failing_and_keep_their_whole_entries()
    {
        Open();
        // The fixed seed repeats the same damage on each run.
        var random = new Random(611);
        var pieces = Example.Split(';', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < 3000; i++)
        {
            CardRecord.Restore(Book, RecordNoise.Damage(Example, random));
            // Only survival counts for the damaged record, so its entries are dropped before the
            // next restore could add to them.
            Book.GetAllCards().Clear();
            CardRecord.Restore(Book, RecordNoise.Interleave(pieces, random, "Card:", "卡牌", "小火狼"));
            Assert.Equal(Example, CardRecord.Write(Book.GetAllCards()));
            Book.GetAllCards().Clear();
        }

        rig.Game.AssertNoErrors();
    }

    /// <summary>
    /// Null leaves the stored record alone, while an empty string is stored as a record.
    /// </summary>
    private void Open(string? record = null)
    {
        rig = new StoreRig();
        if (record is not null)
        {
            PlayerPrefs.SetString("CardCollectionInfo", record);
        }

        rig.Load();
    }
}
