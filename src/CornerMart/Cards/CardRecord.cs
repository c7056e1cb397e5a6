using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The saved text record of the card collection: "Card:type,quality,quantity;" per entry, in the book's order.
/// A damaged entry is reported and skipped; the entries around it are restored as usual.
/// </summary>
internal static class CardRecord
{
    private const string CardPrefix = "Card:";

    /// <summary>The record of every collection entry, in order.</summary>
    public static string Write(IEnumerable<CardInfo> cards) =>
        string.Concat(cards.Select(c => string.Create(CultureInfo.InvariantCulture, $"{CardPrefix}{c.cardType},{c.cardQuality},{c.quantity};")));

    /// <summary>Adds the copies the record lists to the book; the same character and quality listed twice add up.</summary>
    public static void Restore(CardBookManager book, string record)
    {
        foreach (var piece in record.Split(';'))
        {
            if (piece.StartsWith(CardPrefix, StringComparison.Ordinal))
            {
                Add(book, piece);
            }
            else if (piece.Length > 0)
            {
                Skip(piece, "不是卡牌条目");
            }
        }
    }

    private static void Add(CardBookManager book, string piece)
    {
        var fields = piece[CardPrefix.Length..].Split(',');
        if (fields.Length != 3)
        {
            Skip(piece, "字段数量不是3");
        }
        else if (!RecordFields.TryName<CardType>(fields[0], out var type) || !RecordFields.TryName<CardQualityType>(fields[1], out var quality))
        {
            Skip(piece, "卡牌种类或品质未知");
        }
        else if (!RecordFields.TryInteger(fields[2], out var quantity))
        {
            Skip(piece, "数量无效");
        }
        else if (quantity > 0)
        {
            AddCopies(book, type, quality, quantity);
        }
    }

    // Copy by copy would take forever for a huge damaged count; the sum stops at the largest count instead of overflowing.
    private static void AddCopies(CardBookManager book, CardType type, CardQualityType quality, int quantity)
    {
        var entry = Find(book, type, quality);
        if (entry is null)
        {
            book.AddCard(type, quality);
            Find(book, type, quality)!.quantity = quantity;
        }
        else
        {
            entry.quantity = (int)Math.Min(int.MaxValue, (long)entry.quantity + quantity);
        }
    }

    private static CardInfo? Find(CardBookManager book, CardType type, CardQualityType quality) =>
        book.GetAllCards().Find(c => c.cardType == type && c.cardQuality == quality);

    private static void Skip(string piece, string reason) => Log.Warning($"卡牌记录中的条目已跳过（{reason}）: {piece}");
}
