namespace CornerMart;

/// <summary>"PickUpMedium": bending to reach forward with both arms, then bringing the hands in with the good.</summary>
internal sealed class PickUpGesture() : FigureGesture("PickUpMedium", 1.4f)
{
    // The part of the gesture over which the reach turns into holding.
    private const float GatherFrom = 0.4f;
    private const float GatherTo = 0.75f;

    /// <inheritdoc />
    public override void Pose(float progress, FigurePose pose)
    {
        var gather = FigureCurves.Smooth((progress - GatherFrom) / (GatherTo - GatherFrom));
        pose.Torso(Mix(35f, 12f, gather));
        pose.Head(Mix(-12f, 4f, gather));
        Side(FigureSide.Left, gather, pose);
        Side(FigureSide.Right, gather, pose);
    }

    private static void Side(FigureSide side, float gather, FigurePose pose)
    {
        pose.Arm(side, Mix(75f, 36f, gather), Mix(8f, 7f, gather), 4f, Mix(15f, 60f, gather), Mix(0f, 18f, gather));

        // Only a standing figure gives at the knees (a walking one keeps its stride); the thigh takes half the bend so
        // that the foot stays under the knee.
        var knee = Mix(14f, 4f, gather);
        pose.Leg(side, knee / 2f, knee);
    }

    private static float Mix(float reach, float hold, float gather) => reach + ((hold - reach) * gather);
}
