namespace CornerMart;

/// <summary>The goods catalogue asset: every kind of good, in authored order.</summary>
public sealed class ProductDataManager
{
    /// <summary>The records; lookups take the first one of a kind.</summary>
    public List<ProductData> productDataList = [];

    /// <summary>Appends the record unless a record of its kind is already listed.</summary>
    public void AddProduct(ProductData product)
    {
        if (!productDataList.Exists(p => p.objectType == product.objectType))
        {
            productDataList.Add(product);
        }
    }

    /// <summary>Has no effect: the catalogue is authored in its content file and the running game never edits it.</summary>
    public void RemoveProduct(ProductData product)
    {
    }

    /// <summary>Has no effect, for the same reason: there is nothing the game would need to write back.</summary>
    public void Save()
    {
    }
}
