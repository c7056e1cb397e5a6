namespace CornerMart;

/// <summary>Where a single good is.</summary>
public enum ProductCurrentState
{
    /// <summary>Anywhere else: a box, a shelf layer or a customer's hands.</summary>
    None = 0,

    /// <summary>On a shelf layer.</summary>
    ProductLayer = 1,

    /// <summary>Laid on the checkout counter; only then can it be scanned.</summary>
    Counter = 2,
}
