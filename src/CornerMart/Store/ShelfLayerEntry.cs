namespace CornerMart;

/// <summary>One layer entry of the saved shelf record: which layer of which fixture holds how many goods of a kind at what price.</summary>
internal readonly record struct ShelfLayerEntry(string key, int index, ObjectType kind, int count, float price, string text);
