namespace CornerMart;

/// <summary>The shelf catalogue asset: every kind of buyable fixture, in authored order.</summary>
public sealed class ShelfDataManager
{
    /// <summary>The records; lookups take the first one of a kind.</summary>
    public List<ShelfData> shelfDataList = [];

    /// <summary>Appends the record unless a record of its kind is already listed.</summary>
    public void AddShelf(ShelfData shelf)
    {
        if (!shelfDataList.Exists(s => s.shelfType == shelf.shelfType))
        {
            shelfDataList.Add(shelf);
        }
    }

    /// <summary>Has no effect: the catalogue is authored in its content file and the running game never edits it.</summary>
    public void RemoveShelf(ShelfData shelf)
    {
    }

    /// <summary>Has no effect, for the same reason: there is nothing the game would need to write back.</summary>
    public void Save()
    {
    }
}
