namespace CornerMart;

/// <summary>"Look": weighing up the shelf in front, leaning in, the gaze running along it, a hand at the chin.</summary>
internal sealed class LookGesture() : FigureGesture("Look", 2f)
{
    /// <inheritdoc />
    public override void Pose(float progress, FigurePose pose)
    {
        var scan = FigureCurves.Wave(progress);
        pose.Torso(8f, 6f * scan);
        pose.Head(14f, 20f * scan, 6f);
        pose.Arm(FigureSide.Right, 40f, 32f, 0f, 135f, 35f);

        // The other forearm lies across the waist under the raised elbow.
        pose.Arm(FigureSide.Left, 21f, 11f, 0f, 75f, 67f);
    }
}
