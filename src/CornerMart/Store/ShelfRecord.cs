using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The saved text record of what stands on every shelf layer: "Shelf:key;" per fixture, then
/// "Layer:key,index,kind,count,price;" per layer. A damaged entry is reported and skipped; the entries around it
/// are restored as usual.
/// </summary>
internal static class ShelfRecord
{
    private const string ShelfPrefix = "Shelf:";
    private const string LayerPrefix = "Layer:";

    /// <summary>The record of every registered fixture, in registration order, each with all its layers.</summary>
    public static string Write(Dictionary<string, Shelf> registry)
    {
        var record = new System.Text.StringBuilder();
        foreach (var (key, shelf) in registry)
        {
            record.Append(ShelfPrefix).Append(key).Append(';');
            for (var i = 0; i < shelf.shelfLayers.Count; i++)
            {
                var layer = shelf.shelfLayers[i];
                record.Append(CultureInfo.InvariantCulture,
                    $"{LayerPrefix}{key},{i},{layer.shelfLayerProductType},{layer.products.Count},{NumberFormat.General(layer.price)};");
            }
        }

        return record.ToString();
    }

    /// <summary>
    /// Refills the layers of the fixtures the record lists and that are registered (bought), then refreshes their tags.
    /// Fixtures the record does not list keep what they have; entries of fixtures not bought are left alone.
    /// </summary>
    public static void Restore(Dictionary<string, Shelf> registry, string record)
    {
        var pieces = record.Split(';');
        var marked = new List<Shelf>();
        foreach (var piece in pieces)
        {
            if (piece.StartsWith(ShelfPrefix, StringComparison.Ordinal)
                && registry.TryGetValue(piece[ShelfPrefix.Length..], out var shelf) && !marked.Contains(shelf))
            {
                marked.Add(shelf);
            }
        }

        var filled = new HashSet<ShelfLayer>();
        foreach (var piece in pieces)
        {
            if (piece.StartsWith(LayerPrefix, StringComparison.Ordinal))
            {
                if (Read(piece) is { } entry && registry.TryGetValue(entry.key, out var shelf) && marked.Contains(shelf)
                    && entry.index < shelf.shelfLayers.Count)
                {
                    Fill(shelf.shelfLayers[entry.index], entry, filled);
                }
            }
            else if (piece.Length > 0 && !piece.StartsWith(ShelfPrefix, StringComparison.Ordinal))
            {
                Skip(piece, "既不是货架也不是货架层");
            }
        }

        foreach (var shelf in marked)
        {
            shelf.InitInfo();
        }
    }

    private static ShelfLayerEntry? Read(string piece)
    {
        var fields = piece[LayerPrefix.Length..].Split(',');
        if (fields.Length != 5)
        {
            return Skipped(piece, "字段数量不是5");
        }

        if (!RecordFields.TryInteger(fields[1], out var index) || index < 0)
        {
            return Skipped(piece, "层序号无效");
        }

        if (!RecordFields.TryName<ObjectType>(fields[2], out var kind))
        {
            return Skipped(piece, "商品种类未知");
        }

        if (!RecordFields.TryInteger(fields[3], out var count) || count < 0)
        {
            return Skipped(piece, "数量无效");
        }

        if (!RecordFields.TryPrice(fields[4], out var price))
        {
            return Skipped(piece, "价格无效");
        }

        return new ShelfLayerEntry(fields[0], index, kind, count, price, piece);
    }

    // An entry that names an existing layer still has to fit it before anything on the layer changes.
    private static void Fill(ShelfLayer layer, ShelfLayerEntry entry, HashSet<ShelfLayer> filled)
    {
        if (entry.count == 0)
        {
            if (filled.Add(layer))
            {
                layer.Init();
            }
            else
            {
                Skip(entry.text, "同一层出现两次");
            }

            return;
        }

        var record = GoodsCatalogue.Find(entry.kind);
        var reason = filled.Contains(layer) ? "同一层出现两次"
            : record is null ? "目录中没有这种商品"
            : record.productPrefab is null ? "这种商品没有模板"
            : record.shelfType != layer.shelf.shelfType ? "商品不能放在这种货架上"
            : entry.count > layer.productPoints.Count ? "数量超过货位"
            : null;
        if (reason is not null)
        {
            Skip(entry.text, reason);
            return;
        }

        filled.Add(layer);
        layer.shelfLayerProductType = entry.kind;
        layer.products.Clear();
        layer.price = entry.price;
        for (var i = 0; i < entry.count; i++)
        {
            // Made in its slot, the restored good's glide is over before it begins.
            var product = Product.Create(record!, layer.productPoints[i].position, layer.transform.rotation);
            if (product is null)
            {
                return;
            }

            product.productLayerPrice = layer.price;
            layer.products.Add(product);
            layer.Putaway(product);
        }
    }

    private static ShelfLayerEntry? Skipped(string piece, string reason)
    {
        Skip(piece, reason);
        return null;
    }

    private static void Skip(string piece, string reason) => Log.Warning($"货架记录中的条目已跳过（{reason}）: {piece}");
}
