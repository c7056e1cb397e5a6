/*
 * Writes small catalogue files into a temporary folder, loads them through Resources and compares
 * the assets and the error lines the harness collects. The constructor registers the folder while
 * it is still without files, so the plain tests depend on a file being read when its asset is
 * loaded, not when the folder is registered. The read-ahead test registers the same folder again,
 * after writing its files. xUnit builds a new instance for each case, so no case sees another's
 * folder or errors.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Damaged and missing catalogue files: one clear error line, an absent asset, no exception.</summary>
public sealed class CatalogueLoaderTests : IDisposable
{
    /// <summary>
    /// A valid product record from which the damaged cases are made by replacing one piece of text.
    /// string.Replace returns its input unchanged when nothing matches, so editing this text can
    /// turn a damaged case into a valid one.
    /// </summary>
    private const string Milk = """
        {"shelfType":"Fridge","objectType":"Milk","productName":"牛奶","cost":2.25,"marketPrice":3.5,
        "quantityABox":12,"priceAbox":27,"productImage":"Art/Icons/Milk","productPrefab":"InteractableObject/Milk"}
        """;

    /// <summary>
    /// The valid card record, altered in the same way; its Chinese names are enumerator names as
    /// well as display text.
    /// </summary>
    private const string Pig = """
        {"cardName":"小火猪","cardType":"小火猪","cardQualityType":"基本普通","cardAttributeType":"Fire",
        "basePrice":0.05,"marketPrice":0.05,"cardImage":"Art/Cards/小火猪","factionPanelImage":"Art/Factions/Fire"}
        """;

    private readonly GameHarness harness = new();
    private readonly string folder = Directory.CreateTempSubdirectory("cornermart-catalogue-").FullName;

    public CatalogueLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Data"));
        CatalogueContent.Register(folder);
    }

    /// <summary>
    /// Each row holds the asset path, the file's text and a fragment the error must contain.
    /// Replacing "Milk" with its quotes touches only objectType, since the image and prefab paths
    /// have a slash before the word. The row with 15 uses Milk's real number and is still refused:
    /// kinds must be written as names. Records are counted from zero, so a null after Milk is
    /// record 1.
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        { CatalogueContent.ProductDataPath, "{ productDataList: [", "LineNumber" },
        { CatalogueContent.ProductDataPath, Products(Milk.Replace("\"Milk\"", "\"Chocolate\"", StringComparison.Ordinal)), "objectType" },
        { CatalogueContent.ProductDataPath, Products(Milk.Replace("\"Milk\"", "15", StringComparison.Ordinal)), "objectType" },
        { CatalogueContent.ProductDataPath, Products(Milk.Replace("2.25", "\"2,25\"", StringComparison.Ordinal)), "cost" },
        { CatalogueContent.ProductDataPath, Products(Milk.Replace("\"priceAbox\":27,", "", StringComparison.Ordinal)), "priceAbox" },
        { CatalogueContent.ProductDataPath, Products(Milk.Replace("\"productName\"", "\"name\"", StringComparison.Ordinal)), "name" },
        { CatalogueContent.ProductDataPath, Products(Milk.Replace("\"牛奶\"", "null", StringComparison.Ordinal)), "productName" },
        { CatalogueContent.ProductDataPath, Products(Milk + ",null"), "record 1 is null" },
        { CatalogueContent.ProductDataPath, """{"productDataList":null}""", "productDataList" },
        { CatalogueContent.ProductDataPath, "null", "the file holds null" },
        { CatalogueContent.ShelfDataPath, """{"shelfDataList":[{"shelfType":"Shelf","shelfName":"货架","price":"cheap","shelfImage":""}]}""", "price" },
        { CatalogueContent.CardDataPath, """{"cardDatas":[""" + Pig.Replace("\"cardType\":\"小火猪\"", "\"cardType\":\"小水猪\"", StringComparison.Ordinal) + "]}", "cardType" },
    };

    public void Dispose()
    {
        harness.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Well_formed_records_load()
    {
        Write(CatalogueContent.ProductDataPath, Products(Milk));
        Write(CatalogueContent.CardDataPath, """{"cardDatas":[""" + Pig + "]}");

        Assert.Equal(27f, Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath)!.productDataList[0].priceAbox);
        Assert.Equal(CardType.小火猪, Resources.Load<CardDataManager>(CatalogueContent.CardDataPath)!.cardDatas[0].cardType);
        harness.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_logs_one_error_naming_it_and_the_problem(string path, string json, string problem)
    {
        Write(path, json);
        // The expected text is declared before the load that logs it, and it is the full path, so
        // the error has to name this very file.
        harness.ExpectError(Path.Combine(folder, path + ".json"));

        // Loading as object lets one theory serve the product, shelf and card assets alike.
        Assert.Null(Resources.Load<object>(path));
        // Assert.Single also returns the one element, so a second error line for the same file
        // fails here.
        var error = Assert.Single(harness.Errors);
        Assert.Contains(Path.Combine(folder, path + ".json"), error, StringComparison.Ordinal);
        Assert.Contains(problem, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Missing_files_log_once_each_and_stay_absent()
    {
        harness.ExpectError("cannot be loaded: the file does not exist");
        Assert.Null(Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath));
        Assert.Null(Resources.Load<ShelfDataManager>(CatalogueContent.ShelfDataPath));
        Assert.Null(Resources.Load<CardDataManager>(CatalogueContent.CardDataPath));
        // A repeated load of the first path is still null but adds no line: four loads, three
        // errors.
        Assert.Null(Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath));

        Assert.Collection(
            harness.Errors,
            e => Assert.Contains("ProductDataManager.json cannot be loaded: the file does not exist", e, StringComparison.Ordinal),
            e => Assert.Contains("ShelfDataManager.json cannot be loaded: the file does not exist", e, StringComparison.Ordinal),
            e => Assert.Contains("CardDataManager.json cannot be loaded: the file does not exist", e, StringComparison.Ordinal));
    }

    [Fact]
    public void Read_ahead_the_same_records_load_and_a_bad_file_is_logged_when_its_asset_is_loaded()
    {
        Write(CatalogueContent.ProductDataPath, Products(Milk));
        Write(CatalogueContent.CardDataPath, """{"cardDatas":[""" + Pig.Replace("\"Fire\"", "\"Lava\"", StringComparison.Ordinal) + "]}");
        // The files must be in place before this call, which may read them at once. No error may
        // appear yet, although the card file is already bad.
        CatalogueContent.Register(folder, readAhead: true);
        harness.AssertNoErrors();
        harness.ExpectError("cannot be loaded:");

        Assert.Equal(27f, Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath)!.productDataList[0].priceAbox);
        // The order of these loads fixes the order of the errors below: cards first, then the
        // missing shelves. The second card load adds nothing.
        Assert.Null(Resources.Load<CardDataManager>(CatalogueContent.CardDataPath));
        Assert.Null(Resources.Load<ShelfDataManager>(CatalogueContent.ShelfDataPath));
        Assert.Null(Resources.Load<CardDataManager>(CatalogueContent.CardDataPath));
        Assert.Collection(
            harness.Errors,
            e => Assert.Contains("CardDataManager.json cannot be loaded:", e, StringComparison.Ordinal),
            e => Assert.Contains("ShelfDataManager.json cannot be loaded: the file does not exist", e, StringComparison.Ordinal));
        Assert.Contains("cardAttributeType", harness.Errors[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes the records already joined by commas, so Milk + ",null" becomes a list of two.
    /// </summary>
    private static string Products(string records) => """{"productDataList":[""" + records + "]}";

    private void Write(string path, string json) => File.WriteAllText(Path.Combine(folder, path + ".json"), json);
}
