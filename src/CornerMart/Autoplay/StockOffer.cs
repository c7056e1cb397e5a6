namespace CornerMart;

/// <summary>A box the terminal sells: its goods, the storage they need, how many a box holds, its price and the margin a good earns.</summary>
internal readonly record struct StockOffer(ObjectType Kind, DepositType Storage, int PerBox, float BoxPrice, float Margin);
