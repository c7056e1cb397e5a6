namespace CornerMart;

/// <summary>"Expensive": shaking the head, leaning back and spreading the arms in a shrug.</summary>
internal sealed class ExpensiveGesture() : FigureGesture("Expensive", 1.6f)
{
    private const float Shakes = 2.5f;

    /// <inheritdoc />
    public override void Pose(float progress, FigurePose pose)
    {
        pose.Torso(-5f);
        pose.Head(-4f, 28f * FigureCurves.Wave(Shakes * progress));
        pose.Arm(FigureSide.Left, 10f, -15f, 28f, 80f);
        pose.Arm(FigureSide.Right, 10f, -15f, 28f, 80f);
    }
}
