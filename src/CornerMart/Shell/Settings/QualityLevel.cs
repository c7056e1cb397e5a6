namespace CornerMart;

/// <summary>The player's choice of render quality in the settings panel; the numbers are stored in the profile.</summary>
public enum QualityLevel
{
    /// <summary>At most 640 rows with the low-cost table the phones start with.</summary>
    Performance = 0,

    /// <summary>At most 720 rows, what the bench measures: no window costs more than the bench's frame.</summary>
    Balanced = 1,

    /// <summary>The window's own resolution.</summary>
    Quality = 2,
}
