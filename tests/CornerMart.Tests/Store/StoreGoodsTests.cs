/*
 * Checks that a good created from its product record takes over the record's data, while its own
 * selling state starts fresh. The two cases also show that the kind decides the component, since
 * card packs get CardPack and milk gets plain Product.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class StoreGoodsTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig().Load();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(ObjectType.Milk, typeof(Product))]
    [InlineData(ObjectType.LegendCardPack, typeof(CardPack))]
    public void A_good_made_from_a_record_copies_its_fields_and_starts_unpriced(ObjectType kind, Type component)
    {
        var record = ProductManager.instance.GetProductByType(kind)!;

        // Three different coordinates make a swapped axis show up in the position check.
        var good = Product.Create(record, new Vector3(1f, 2f, 3f), Quaternion.Identity)!;

        Assert.IsType(component, good);
        Assert.Equal(
            (record.objectType, record.shelfType, record.productName, record.cost, record.marketPrice, record.quantityABox, record.priceAbox),
            (good.objectType, good.shelfType, good.productName, good.cost, good.marketPrice, good.quantityABox, good.priceAbox));
        // Image and prefab are shared with the record by reference, unlike the plain values
        // compared above.
        Assert.Same(record.productImage, good.productImage);
        Assert.Same(record.productPrefab, good.productPrefab);
        Assert.NotNull(good.productPrefab);
        Assert.Equal((0f, ProductCurrentState.None, false), (good.productLayerPrice, good.state, good.isBePay));
        Assert.Equal((new Vector3(1f, 2f, 3f), 0), (good.transform.position, good.gameObject.layer));
        Assert.NotNull(good.GetComponent<BoxCollider>());
    }
}
