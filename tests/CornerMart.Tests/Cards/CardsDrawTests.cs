/*
 * Checks the odds of a pack's draw, the value of a card and the look it takes on. The draw tests
 * call CardPack's static methods without opening a pack and seed GameRandom first, so their counts
 * repeat from run to run. The look test builds a real card from the product template and dresses
 * it with InitializeProduct. The catalogue, card manager and product manager they use come from
 * the store that the rig loads.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class CardsDrawTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig().Load();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each row gives the qualities for 90, 8 and 2 percent. Milk is no pack and draws 基本普通 alone,
    /// so its three equal columns skip the shares.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.CommonCardPack, CardQualityType.基本普通, CardQualityType.EX普通, CardQualityType.银版普通闪)]
    [InlineData(ObjectType.RareCardPack, CardQualityType.第一版普通, CardQualityType.全图普通, CardQualityType.黄金版普通闪)]
    [InlineData(ObjectType.EpicCardPack, CardQualityType.银版普通, CardQualityType.基本普通闪, CardQualityType.EX普通闪)]
    [InlineData(ObjectType.LegendCardPack, CardQualityType.黄金版普通, CardQualityType.第一版普通闪, CardQualityType.全图普通闪)]
    [InlineData(ObjectType.Milk, CardQualityType.基本普通, CardQualityType.基本普通, CardQualityType.基本普通)]
    public void A_pack_kind_draws_its_three_qualities_90_8_and_2_percent_of_the_time(ObjectType pack, CardQualityType plain, CardQualityType better, CardQualityType best)
    {
        const int Draws = 20000;
        GameRandom.InitState(20);
        var counts = Enumerable.Range(0, Draws).Select(_ => CardPack.GetRandomQuality(pack)).GroupBy(q => q).ToDictionary(g => g.Key, g => g.Count() / (double)Draws);

        // The first set is the allowed one: a quality outside the three fails, however rare it is.
        Assert.Subset(new HashSet<CardQualityType> { plain, better, best }, counts.Keys.ToHashSet());
        if (plain != best)
        {
            Assert.InRange(counts[plain], 0.89, 0.91);
            // 8 percent of 20000 is 1600 draws, and 1440 to 1760 pass. For the best quality 400
            // are expected, and 320 to 480 pass.
            Assert.InRange(counts[better], 0.072, 0.088);
            Assert.InRange(counts[best], 0.016, 0.024);
        }
    }

    [Fact]
    public void Every_character_is_equally_likely_and_its_record_carries_the_quality_just_drawn()
    {
        var catalogue = CardManager.instance.cardDataManager!.cardDatas;
        var seen = new Dictionary<CardType, int>();
        for (var seed = 0; seed < 4000; seed++)
        {
            GameRandom.InitState(seed);
            var quality = CardPack.GetRandomQuality(ObjectType.EpicCardPack);
            // The same seed again makes the pack repeat the quality drawn above. This holds only
            // while GetRandomCardData draws the quality before it uses a random number for the
            // character.
            GameRandom.InitState(seed);

            var record = CardPack.GetRandomCardData(ObjectType.EpicCardPack)!;

            Assert.Contains(record, catalogue);
            Assert.Equal(quality, record.cardQualityType);
            seen[record.cardType] = seen.GetValueOrDefault(record.cardType) + 1;
        }

        Assert.Equal(catalogue.Count, seen.Count);
        // 4000 draws over 20 characters give about 200 each, so 140 to 260 allows for chance but
        // not for a favoured character.
        Assert.All(seen.Values, n => Assert.InRange(n, 140, 260));
    }

    /// <summary>
    /// 基本普通 has the factor 1, so its last rows show the rounding alone: 12.5 cents go down to 12,
    /// 37.5 go up to 38 and half a cent goes to 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, CardQualityType.基本普通, 0.1f)]
    [InlineData(0.1f, CardQualityType.第一版普通, 0.57f)]
    [InlineData(0.1f, CardQualityType.银版普通, 0.86f)]
    [InlineData(0.1f, CardQualityType.黄金版普通, 0.81f)]
    [InlineData(0.1f, CardQualityType.EX普通, 5.17f)]
    [InlineData(0.1f, CardQualityType.全图普通, 20.73f)]
    [InlineData(0.1f, CardQualityType.基本普通闪, 1.3f)]
    [InlineData(0.1f, CardQualityType.第一版普通闪, 3.46f)]
    [InlineData(0.1f, CardQualityType.银版普通闪, 17.68f)]
    [InlineData(0.1f, CardQualityType.黄金版普通闪, 76.74f)]
    [InlineData(0.1f, CardQualityType.EX普通闪, 187.66f)]
    [InlineData(0.1f, CardQualityType.全图普通闪, 946.47f)]
    [InlineData(0.125f, CardQualityType.基本普通, 0.12f)]
    [InlineData(0.375f, CardQualityType.基本普通, 0.38f)]
    [InlineData(0.005f, CardQualityType.基本普通, 0f)]
    public void A_cards_value_is_its_base_price_times_its_qualitys_factor_rounded_to_the_cent_halves_to_even(float basePrice, CardQualityType quality, float value) =>
        Assert.Equal(value, CardLook.MarketPrice(basePrice, quality));

    [Theory]
    [InlineData(CardType.小火猪, CardQualityType.基本普通, "commonBG", "fireInfoBG", true, false)]
    [InlineData(CardType.沙波伶, CardQualityType.第一版普通闪, "firstBG", "waterInfoBG", true, true)]
    [InlineData(CardType.纳米石怪, CardQualityType.银版普通, "silverBG", "earthInfoBG", true, false)]
    [InlineData(CardType.基德桑, CardQualityType.黄金版普通闪, "goldBG", "airInfoBG", true, true)]
    [InlineData(CardType.凯龙, CardQualityType.EX普通闪, "exBG", "fireInfoBG", true, true)]
    [InlineData(CardType.沙波伶, CardQualityType.全图普通, "waterBG", "waterBG", false, false)]
    [InlineData(CardType.基德桑, CardQualityType.全图普通闪, "airBG", "airBG", false, true)]
    public void A_card_wears_its_editions_frame_its_elements_panel_and_foil_and_full_art_lifts_the_mask(
        CardType character, CardQualityType quality, string frame, string panel, bool masked, bool foil)
    {
        var record = CardManager.instance.GetCardByType(character)!;
        record.cardQualityType = quality;
        var card = EngineObject.Instantiate(ProductManager.instance.GetProductByType(ObjectType.Card)!.productPrefab!).GetComponent<Card>()!;
        // The card takes its character and quality from this record during InitializeProduct, so
        // both must be set before that call.
        card.cardData = record;

        card.InitializeProduct();

        CardFaceChecks.AssertDressed((card.cardQualityBG, card.cardAttributeBG, card.cardIconMask), frame, panel, masked, foil);
    }
}
