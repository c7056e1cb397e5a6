using System.Numerics;

namespace CornerMart;

/// <summary>
/// The walk: a stride cycle whose phase runs with the animator's "Speed", and the pose at each point of it. Over one
/// cycle the left foot lands at a quarter and the right at three quarters; the arms swing against the legs and the
/// hips sway over the foot that carries the weight. The bob is not here: the rig keeps the lower foot on the floor.
/// </summary>
internal sealed class WalkCycle
{
    /// <summary>The "Speed" customers walk at; the full stride plays from here up.</summary>
    public const float WalkingSpeed = 1.5f;

    // At "Speed" 1.5 a figure with 0.92 m legs makes 1.08 strides a second: about 2 m a stride at the 2.2 m/s walk.
    // Shorter legs step more often.
    private const float StridesPerSpeedAndLegMetre = 0.66f;

    // How long the stride takes to grow from standing, or to settle when the figure stops.
    private const float BlendSeconds = 0.25f;

    private const float ThighSwing = 25f;
    private const float KneeStance = 4f;
    private const float KneeSwing = 38f;

    // The knee bends most early in the swing, a little before the thigh passes upright.
    private const float KneeLead = 0.08f;
    private const float ArmSwing = 16f;
    private const float HipTurn = 5f;
    private const float SwayPerLegMetre = 0.024f;

    private readonly float stridesPerSpeed;
    private readonly float sway;

    /// <summary>Makes the walk of a figure whose legs are this long from hip to sole.</summary>
    public WalkCycle(float legLength)
    {
        stridesPerSpeed = StridesPerSpeedAndLegMetre / legLength;
        sway = SwayPerLegMetre * legLength;
    }

    /// <summary>Where the cycle stands, 0 to 1.</summary>
    public float Phase { get; private set; }

    /// <summary>How much of the stride plays, 0 standing to 1 walking, before easing.</summary>
    public float Weight { get; private set; }

    /// <summary>A factor on the stride rate, so that figures of one build do not step in time; 1 by default.</summary>
    public float Pace { get; set; } = 1f;

    /// <summary>Back to standing, the cycle starting from a phase (0 to 1).</summary>
    public void Reset(float phase = 0f)
    {
        Phase = phase - MathF.Floor(phase);
        Weight = 0f;
    }

    /// <summary>Runs the cycle on by some animation seconds at a "Speed"; answers how many feet landed meanwhile.</summary>
    public int Advance(float deltaTime, float speed)
    {
        speed = MathF.Max(speed, 0f);
        Weight = FigureCurves.Towards(Weight, MathF.Min(speed / WalkingSpeed, 1f), deltaTime / BlendSeconds);
        var before = Phase;
        var after = before + (deltaTime * speed * stridesPerSpeed * Pace);
        Phase = after - MathF.Floor(after);
        return Landings(after) - Landings(before);
    }

    /// <summary>Writes the stride at the current phase.</summary>
    public void Pose(FigurePose pose)
    {
        var swing = FigureCurves.Wave(Phase);
        pose.Leg(FigureSide.Left, ThighSwing * swing, Knee(Phase));
        pose.Leg(FigureSide.Right, -ThighSwing * swing, Knee(Phase + 0.5f));
        pose.Arm(FigureSide.Left, -ArmSwing * swing, 0f, 4f, Elbow(-swing));
        pose.Arm(FigureSide.Right, ArmSwing * swing, 0f, 4f, Elbow(swing));

        // The shoulders turn against the hips, and the head looks on ahead.
        pose.Torso(4f, -2f * HipTurn * swing);
        pose.Head(-1f, HipTurn * swing);
        pose.HipsTurn = HipTurn * swing;
        pose.HipsOffset = new Vector3(sway * FigureCurves.Swell(Phase), 0f, 0f);
    }

    // Counts the landings (at a quarter and at three quarters of each cycle) from the start up to a phase.
    private static int Landings(float cycles) => (int)MathF.Floor((cycles - 0.25f) * 2f);

    // The knee of the leg whose thigh swings forward at this phase: nearly straight while it carries the figure.
    private static float Knee(float legPhase) => KneeStance + (KneeSwing * MathF.Max(0f, FigureCurves.Swell(legPhase + KneeLead)));

    // The elbow bends a little more as its arm swings forward.
    private static float Elbow(float swing) => 12f + (10f * MathF.Max(swing, 0f));
}
