namespace CornerMart;

/// <summary>A fixture the terminal sells: its kind, the storage it offers, its price and how many more the store may take.</summary>
internal readonly record struct ShelfOffer(ShelfType Type, DepositType Storage, float Price, int Remaining);
