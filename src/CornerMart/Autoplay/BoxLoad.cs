namespace CornerMart;

/// <summary>Goods already in a box (carried, lying in the store or on their way), which the layers must take before new ones.</summary>
internal readonly record struct BoxLoad(DepositType Storage, ObjectType Kind, int Count);
