using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The store as a restart must find it again: its level, expansions, fixtures owned of each kind, the goods and price
/// of every layer, and its money as it stands once the scene has ended (goods in boxes and in customers' hands are
/// paid back at cost then).
/// </summary>
public sealed record StoreSnapshot(int Level, int Expansions, string Fixtures, IReadOnlyList<string> Layers, float Money)
{
    /// <summary>The store scene's store at this moment.</summary>
    public static StoreSnapshot Take()
    {
        var profile = PlayerPrefsManager.instance;
        var fixtures = string.Join(", ", Enum.GetValues<ShelfType>().Select(t => $"{t} {profile.PurchasedCount(t)}"));
        var layers = profile.shelfInfo.Values.Where(EngineObject.IsAlive)
            .SelectMany(s => s.shelfLayers.Select(l => string.Create(
                CultureInfo.InvariantCulture, $"{s.objectInfo}_{l.objectInfo}: {l.shelfLayerProductType} x{l.products.Count} at {l.price}")))
            .Order(StringComparer.Ordinal)
            .ToList();
        var held = EngineObject.FindObjectsOfType<Box>().SelectMany(b => b.products)
            .Concat(EngineObject.FindObjectsOfType<NPCController>().SelectMany(c => c.productsToCheckout));
        return new StoreSnapshot(profile.level, profile.expansionCount, fixtures, layers, profile.money + held.Sum(p => p.cost));
    }

    /// <summary>How <paramref name="after"/> differs from this store, a line a difference; empty when it is the same store.</summary>
    public List<string> Differences(StoreSnapshot after)
    {
        var lines = new List<string>();
        void Compare<T>(string what, T was, T now)
        {
            if (!EqualityComparer<T>.Default.Equals(was, now))
            {
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"{what}: {was} before, {now} after"));
            }
        }

        Compare("level", Level, after.Level);
        Compare("expansions", Expansions, after.Expansions);
        Compare("fixtures", Fixtures, after.Fixtures);
        lines.AddRange(Layers.Except(after.Layers).Select(l => $"layer {l} before, not after"));
        lines.AddRange(after.Layers.Except(Layers).Select(l => $"layer {l} after, not before"));

        // Money is kept as a float: paying back many goods at cost may differ from the sum in the last digits.
        if (MathF.Abs(Money - after.Money) > 0.01f)
        {
            Compare("money", Money, after.Money);
        }

        return lines;
    }
}
