namespace CornerMart;

/// <summary>A fixture the terminal sells: its kind, the storage it offers, its price, how many more the store may take and how many it owns.</summary>
internal readonly record struct ShelfOffer(ShelfType Type, DepositType Storage, float Price, int Remaining, int Owned = 0);
