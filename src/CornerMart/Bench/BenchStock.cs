using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Stocks the bench's fixtures: every slot of every layer, the kinds of goods taking turns layer by layer among those
/// the fixture keeps, each layer priced a little under its good's market price so that every customer who looks buys.
/// </summary>
internal static class BenchStock
{
    private const float UnderMarket = 0.95f;

    /// <summary>Fills every layer of the given fixtures to the last slot.</summary>
    public static void FillEveryLayer(IEnumerable<Shelf> fixtures)
    {
        var turn = 0;
        foreach (var shelf in fixtures)
        {
            var kinds = KindsFor(shelf.shelfType);
            foreach (var layer in shelf.shelfLayers)
            {
                if (kinds.Count > 0)
                {
                    Fill(layer, kinds[turn++ % kinds.Count]);
                }
            }

            shelf.InitInfo();
        }
    }

    // Single cards are what packs open into, not stock.
    private static List<ProductData> KindsFor(DepositType storage) =>
        ProductManager.instance.productDataManager?.productDataList
            .Where(p => p.shelfType == storage && p.productPrefab is not null && p.objectType != ObjectType.Card)
            .ToList() ?? [];

    private static void Fill(ShelfLayer layer, ProductData record)
    {
        layer.Init();
        layer.shelfLayerProductType = record.objectType;
        layer.price = MathF.Round(record.marketPrice * UnderMarket, 2);
        for (var i = 0; i < layer.productPoints.Count; i++)
        {
            // Made in its slot, the good's glide onto the layer is over before it begins.
            var product = Product.Create(record, layer.productPoints[i].position, layer.transform.rotation);
            if (product is null)
            {
                return;
            }

            product.productLayerPrice = layer.price;
            layer.products.Add(product);
            layer.Putaway(product);
        }
    }
}
