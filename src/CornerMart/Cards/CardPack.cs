namespace CornerMart;

/// <summary>A trading-card pack: an ordinary good while it sits in a box or on the card cabinet, until it is opened.</summary>
public class CardPack : Product
{
}
