namespace CornerMart;

/// <summary>A shelf layer as the stock plan sees it: the storage it offers, the kind it holds (None when empty) and its free slots.</summary>
internal readonly record struct LayerRoom(DepositType Storage, ObjectType Kind, int Free);
