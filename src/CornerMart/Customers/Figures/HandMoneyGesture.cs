namespace CornerMart;

/// <summary>"HandMoney": the right arm reaching over the counter as if handing over money; the other arm stays as it was.</summary>
internal sealed class HandMoneyGesture() : FigureGesture("HandMoney", 1.2f)
{
    /// <inheritdoc />
    public override void Pose(float progress, FigurePose pose)
    {
        // The right shoulder comes forward with the reach while the eyes stay on the counter, and the hand pushes on a little as it gives.
        pose.Torso(6f, -8f);
        pose.Head(4f, 8f);
        pose.Arm(FigureSide.Right, 62f + (10f * MathF.Sin(progress * MathF.PI)), 12f, 4f, 15f);
    }
}
