namespace CornerMart;

/// <summary>The stretch of an existing wall that an expansion stage takes away, from one point along its line to another.</summary>
internal readonly record struct PlanOpening(PlanLine Line, float From, float To);
