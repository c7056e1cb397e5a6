/*
 * Checks how the product, shelf and card managers find records by kind, and what they do with
 * duplicate keys, missing catalogues and a second copy of themselves. Each test first registers a
 * catalogue, or leaves it out on purpose, and only then creates the managers. That order matters,
 * because creating a manager is enough to log a missing catalogue, without any lookup.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class LookupManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static T MakeManager<T>(string name)
        where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    [Fact]
    public void Lookups_find_the_shipped_records_and_none_for_kinds_without_one()
    {
        CatalogueContent.Register();
        var products = MakeManager<ProductManager>("products");
        var shelves = MakeManager<ShelfManager>("shelves");
        var cards = MakeManager<CardManager>("cards");

        Assert.Equal(ObjectType.Milk, products.GetProductByType(ObjectType.Milk)!.objectType);
        // None, Box and Shelf are valid enumerators without a product record, so callers have to
        // expect null for them.
        Assert.Null(products.GetProductByType(ObjectType.None));
        Assert.Null(products.GetProductByType(ObjectType.Box));
        Assert.Null(products.GetProductByType(ObjectType.Shelf));
        Assert.Equal(ShelfType.Freezer, shelves.GetShelfByType(ShelfType.Freezer)!.shelfType);
        Assert.Null(shelves.GetShelfByType((ShelfType)99));
        Assert.Equal(CardType.松云怪, cards.GetCardByType(CardType.松云怪)!.cardType);
        game.AssertNoErrors();
    }

    [Fact]
    public void With_two_records_of_one_key_every_lookup_answers_the_first()
    {
        var first = new ProductData { objectType = ObjectType.Cake, productName = "first" };
        var holder = new ProductDataManager { productDataList = [first, new ProductData { objectType = ObjectType.Cake, productName = "second" }] };
        Resources.Register(CatalogueContent.ProductDataPath, holder);
        var products = MakeManager<ProductManager>("products");

        Assert.Same(first, products.GetProductByType(ObjectType.Cake));
        // Adding a kind that is already listed changes nothing: the count stays at 2 and the first
        // record still answers.
        holder.AddProduct(new ProductData { objectType = ObjectType.Cake });
        Assert.Equal(2, holder.productDataList.Count);
        Assert.Same(first, products.GetProductByType(ObjectType.Cake));
    }

    [Fact]
    public void A_missing_catalogue_is_logged_and_the_manager_stays_registered()
    {
        // The common start of the three messages, so one expectation covers all the managers.
        game.ExpectError("未能找到 ");
        var products = MakeManager<ProductManager>("products");
        var shelves = MakeManager<ShelfManager>("shelves");
        var cards = MakeManager<CardManager>("cards");

        Assert.Equal(["未能找到 ProductDataManager", "未能找到 ShelfDataManager", "未能找到 CardDataManager"], game.Errors);
        Assert.Same(products, ProductManager.instance);
        Assert.Same(shelves, ShelfManager.instance);
        Assert.Same(cards, CardManager.instance);
        // A manager without a catalogue still answers lookups, with null and no exception.
        Assert.Null(products.GetProductByType(ObjectType.Milk));
    }

    [Fact]
    public void A_second_copy_in_a_later_scene_removes_itself_and_the_first_keeps_serving()
    {
        CatalogueContent.Register();
        // The step runs at each load of the scene, so the second load below creates a second
        // ProductManager.
        SceneManager.Register("Game", b => b.Step(() => new GameObject("catalogue").AddComponent<ProductManager>()));
        SceneManager.LoadScene("Game");
        game.Frames(1);
        var first = ProductManager.instance;

        SceneManager.LoadScene("Game");
        // Gives the scene time to load and the extra copy time to be removed before the managers
        // are counted.
        game.Frames(2);

        Assert.Same(first, ProductManager.instance);
        // The first manager has to outlive the scene it was created in, or instance would point at
        // a destroyed object.
        Assert.True(EngineObject.IsAlive(first));
        Assert.Single(EngineObject.FindObjectsOfType<ProductManager>());
        Assert.NotNull(ProductManager.instance.GetProductByType(ObjectType.Bread));
    }
}
