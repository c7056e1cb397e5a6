using System.Numerics;

namespace CornerMart;

/// <summary>Standing at ease: arms hanging loose, a slow breath and now and then a shift of weight.</summary>
internal sealed class IdleMotion
{
    private const float BreathSeconds = 4f;

    // Twice the breath, so that the clock can wrap without a jump in either motion.
    private const float ShiftSeconds = 8f;
    private const float ShiftPerLegMetre = 0.006f;

    private readonly float shift;
    private float clock;

    /// <summary>Makes the idle of a figure whose legs are this long from hip to sole.</summary>
    public IdleMotion(float legLength) => shift = ShiftPerLegMetre * legLength;

    /// <summary>Back to the start of a breath.</summary>
    public void Reset() => clock = 0f;

    /// <summary>Runs the breathing on by some animation seconds.</summary>
    public void Advance(float deltaTime)
    {
        clock += deltaTime;
        clock -= ShiftSeconds * MathF.Floor(clock / ShiftSeconds);
    }

    /// <summary>Writes the idle pose at the current moment.</summary>
    public void Pose(FigurePose pose)
    {
        var breath = FigureCurves.Wave(clock / BreathSeconds);

        // Breathing in lifts the chest a touch and lets the arms float out.
        pose.Torso(-0.8f * breath);
        pose.Head(1.5f + (0.5f * breath));
        pose.Arm(FigureSide.Left, 3f, 0f, 5f + breath, 10f);
        pose.Arm(FigureSide.Right, 3f, 0f, 5f + breath, 10f);
        pose.Leg(FigureSide.Left, 0f, 0f);
        pose.Leg(FigureSide.Right, 0f, 0f);
        pose.HipsTurn = 0f;
        pose.HipsOffset = new Vector3(shift * FigureCurves.Wave(clock / ShiftSeconds), 0f, 0f);
    }
}
