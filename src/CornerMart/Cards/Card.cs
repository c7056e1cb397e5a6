namespace CornerMart;

/// <summary>One trading card as a good.</summary>
public class Card : Product
{
}
