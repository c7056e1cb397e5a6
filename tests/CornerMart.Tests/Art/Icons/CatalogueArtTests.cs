/*
 * Loads the product, shelf and card catalogues and checks that each record carries its pictures
 * and that each card's painted element agrees with its data. xUnit creates the class anew for each
 * test, so the harness is set up first, then art and catalogue are registered, and Dispose ends
 * the harness afterwards.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>The catalogue's pictures resolve to painted sprites once the art is registered.</summary>
public sealed class CatalogueArtTests : IDisposable
{
    private readonly GameHarness harness = new();

    public CatalogueArtTests()
    {
        GameArt.Register();
        CatalogueContent.Register();
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Every_good_fixture_and_card_record_gets_its_pictures()
    {
        var products = Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath)!.productDataList;
        var shelves = Resources.Load<ShelfDataManager>(CatalogueContent.ShelfDataPath)!.shelfDataList;
        var cards = Resources.Load<CardDataManager>(CatalogueContent.CardDataPath)!.cardDatas;

        Assert.All(products, p => Assert.NotNull(p.productImage));
        Assert.All(shelves, s => Assert.NotNull(s.shelfImage));
        Assert.All(cards, c =>
        {
            Assert.NotNull(c.cardImage);
            Assert.NotNull(c.factionPanelImage);
        });
        // A picture can be present although an error was reported on the way, so the null checks
        // alone would not be enough.
        harness.AssertNoErrors();
    }

    [Fact]
    public void Each_cards_art_is_painted_in_its_catalogue_element() =>
        Assert.All(Resources.Load<CardDataManager>(CatalogueContent.CardDataPath)!.cardDatas, c =>
            Assert.Equal(c.cardAttributeType, CardArt.ElementOf(c.cardType)));
}
