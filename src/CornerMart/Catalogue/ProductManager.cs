using CornerMart.Platform;

namespace CornerMart;

/// <summary>Serves the goods catalogue: one record per kind of good. Survives scene changes.</summary>
public sealed class ProductManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static ProductManager instance = null!;

    /// <summary>The loaded goods catalogue; null when its asset is missing.</summary>
    public ProductDataManager? productDataManager;

    /// <summary>The first record of a kind of good, or null when there is none.</summary>
    public ProductData? GetProductByType(ObjectType objectType) =>
        productDataManager?.productDataList.Find(p => p.objectType == objectType);

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }

        DontDestroyOnLoad(gameObject);
        productDataManager = Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath);
        if (productDataManager is null)
        {
            Log.Error("未能找到 ProductDataManager");
        }
    }
}
