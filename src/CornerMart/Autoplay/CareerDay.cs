namespace CornerMart;

/// <summary>How the store stood at the end of one game day of a career (or where the career stopped).</summary>
public readonly record struct CareerDay(int Day, int Level, int Expansions, int Fixtures, int Customers, int Cards, float Money);
