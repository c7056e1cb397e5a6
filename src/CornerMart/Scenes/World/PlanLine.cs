namespace CornerMart;

/// <summary>A straight wall line of the plan: along X at z = <see cref="Offset"/>, or along Z at x = <see cref="Offset"/>.</summary>
internal readonly record struct PlanLine(bool AlongX, float Offset)
{
    public static PlanLine AtZ(float z) => new(true, z);

    public static PlanLine AtX(float x) => new(false, x);
}
