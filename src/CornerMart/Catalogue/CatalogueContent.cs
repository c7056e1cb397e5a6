using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Puts the three catalogue assets into <see cref="Resources"/>. A file is read when its asset is first loaded;
/// a missing or damaged file is logged once and its asset stays absent, so the game carries on without it.
/// </summary>
public static class CatalogueContent
{
    /// <summary>Resource path of the goods catalogue.</summary>
    public const string ProductDataPath = "Data/ProductDataManager";

    /// <summary>Resource path of the shelf catalogue.</summary>
    public const string ShelfDataPath = "Data/ShelfDataManager";

    /// <summary>Resource path of the card catalogue.</summary>
    public const string CardDataPath = "Data/CardDataManager";

    // Strict on purpose: a mistyped or missing key, a null or a kind given by number would otherwise
    // slip through as a zero price or a None kind and only show up much later in play.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireEveryMember } },
    };

    /// <summary>The content folder copied next to the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Registers the three assets, each read from its resource path plus ".json" under the content folder.</summary>
    public static void Register(string? contentFolder = null)
    {
        var folder = contentFolder ?? DefaultFolder;
        Resources.Register(ProductDataPath, () => Read<ProductDataManager, ProductData>(
            folder, ProductDataPath, m => m.productDataList, p => p.ResolveAssets()));
        Resources.Register(ShelfDataPath, () => Read<ShelfDataManager, ShelfData>(
            folder, ShelfDataPath, m => m.shelfDataList, s => s.ResolveAssets()));
        Resources.Register(CardDataPath, () => Read<CardDataManager, CardData>(
            folder, CardDataPath, m => m.cardDatas, c => c.ResolveAssets()));
    }

    private static THolder? Read<THolder, TRecord>(
        string folder, string path, Func<THolder, List<TRecord>> records, Action<TRecord> resolveAssets)
        where THolder : class
        where TRecord : class
    {
        var file = Path.Combine(folder, path + ".json");
        try
        {
            using var stream = File.OpenRead(file);
            var holder = JsonSerializer.Deserialize<THolder>(stream, Options) ?? throw new JsonException("the file holds null");
            var list = records(holder);
            var gap = list.FindIndex(record => record is null);
            if (gap >= 0)
            {
                throw new JsonException($"record {gap} is null");
            }

            list.ForEach(resolveAssets);
            return holder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Catalogue {file} cannot be loaded: {Describe(e)}");
            return null;
        }
    }

    private static string Describe(Exception e) =>
        e is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : e.Message;

    private static void RequireEveryMember(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            member.IsRequired = true;
        }
    }
}
