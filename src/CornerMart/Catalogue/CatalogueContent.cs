using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Puts the three catalogue assets into <see cref="Resources"/>. A file is read when its asset is first loaded, or
/// from registration on when read ahead; a missing or damaged file is logged once, when its asset is first loaded,
/// and its asset stays absent, so the game carries on without it.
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

    /// <summary>
    /// Registers the three assets, each read from its resource path plus ".json" under the content folder. Read ahead,
    /// the files are parsed on the thread pool from now on, for a start-up with other work to do meanwhile; a load
    /// waits for its file if need be, and the records' assets are still looked up when it comes.
    /// </summary>
    public static void Register(string? contentFolder = null, bool readAhead = false)
    {
        var folder = contentFolder ?? DefaultFolder;
        Register<ProductDataManager, ProductData>(folder, ProductDataPath, m => m.productDataList, p => p.ResolveAssets(), readAhead);
        Register<ShelfDataManager, ShelfData>(folder, ShelfDataPath, m => m.shelfDataList, s => s.ResolveAssets(), readAhead);
        Register<CardDataManager, CardData>(folder, CardDataPath, m => m.cardDatas, c => c.ResolveAssets(), readAhead);
    }

    private static void Register<THolder, TRecord>(
        string folder, string path, Func<THolder, List<TRecord>> records, Action<TRecord> resolveAssets, bool readAhead)
        where THolder : class
        where TRecord : class
    {
        var file = Path.Combine(folder, path + ".json");
        if (readAhead)
        {
            var parsing = System.Threading.Tasks.Task.Run(() => Parse(file, records));
            Resources.Register(path, () => Load(file, () => parsing.GetAwaiter().GetResult(), records, resolveAssets));
        }
        else
        {
            Resources.Register(path, () => Load(file, () => Parse(file, records), records, resolveAssets));
        }
    }

    // Parsing reads nothing but the file, so it may run on any thread.
    private static THolder Parse<THolder, TRecord>(string file, Func<THolder, List<TRecord>> records)
        where THolder : class
        where TRecord : class
    {
        using var stream = File.OpenRead(file);
        var holder = JsonSerializer.Deserialize<THolder>(stream, Options) ?? throw new JsonException("the file holds null");
        var gap = records(holder).FindIndex(record => record is null);
        return gap >= 0 ? throw new JsonException($"record {gap} is null") : holder;
    }

    private static THolder? Load<THolder, TRecord>(
        string file, Func<THolder> parse, Func<THolder, List<TRecord>> records, Action<TRecord> resolveAssets)
        where THolder : class
        where TRecord : class
    {
        try
        {
            var holder = parse();
            records(holder).ForEach(resolveAssets);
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
