/*
 * Checks how FigureRig poses a figure from the Animator's Speed and triggers: breathing, walking,
 * the gestures, and the mixing of these. Tests set a parameter, advance the harness, then read
 * joint rotations through helpers such as Swing and HeadTurn, or hand positions through Ahead and
 * Out. A second figure, twin, is never given a trigger or a speed except in the allocation test,
 * so the distance between the two isolates what a gesture adds to the breathing. Play runs a
 * gesture to the end of its hold, and the assertions after it read the pose it leaves.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Customers.Figures;

public class FigureRigTests : IDisposable
{
    /// <summary>
    /// The allocation test cycles through these by index, so a gesture missing here would go
    /// unmeasured there.
    /// </summary>
    private static readonly string[] Triggers = ["Look", "PickUpMedium", "Expensive", "HandMoney"];

    private readonly GameHarness game = new();
    private readonly FigureRig rig;
    private readonly FigureRig twin;

    // Two figures built together, so that they breathe in step: one plays, the other shows the same moment without it.
    public FigureRigTests()
    {
        rig = Spawn();
        twin = Spawn();
        game.Frames(1);
    }

    public void Dispose() => game.Dispose();

    private Animator Animator => rig.GetComponent<Animator>()!;

    [Fact]
    public void Standing_keeps_the_legs_at_rest_and_breathes_gently()
    {
        var legs = new List<float>();
        var chest = new List<float>();
        var hips = new List<float>();
        for (var frame = 0; frame < 300; frame++)
        {
            game.Frames(1);
            // Takes the largest swing of the four leg joints by size, so a bend either way counts
            // against the limit.
            legs.Add(LegSwings().Max(MathF.Abs));
            chest.Add(Swing(FigurePartName.Torso));
            hips.Add(rig.Hips!.localPosition.Y);
        }

        Assert.All(legs, angle => Assert.True(angle < 0.5f, $"a leg joint at {angle} degrees"));
        Assert.InRange(hips.Max() - hips.Min(), 0f, 0.005f);
        Assert.InRange(chest.Max() - chest.Min(), 0.5f, 3f);
    }

    [Fact]
    public void Walking_swings_the_legs_in_opposite_phase_with_the_arms_against_them_and_bobs_the_hips()
    {
        Animator.SetFloat("Speed", 1.5f);
        // Lets the walk get going first, so that the 120 frames, two seconds, sample a settled
        // stride.
        game.Step(0.5f);

        var left = new List<float>();
        var right = new List<float>();
        var leftArm = new List<float>();
        var hips = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            left.Add(Swing(FigurePartName.UpperLegLeft));
            right.Add(Swing(FigurePartName.UpperLegRight));
            leftArm.Add(Swing(FigurePartName.UpperArmLeft));
            hips.Add(rig.Hips!.localPosition.Y);
        }

        Assert.True(left.Max() > 18f && left.Min() < -18f, $"left thigh swings {left.Min()} to {left.Max()}");
        // A correlation of -1 means exact opposition. The left thigh must come close to it against
        // the right thigh and also against the arm on its own side.
        Assert.True(Correlation(left, right) < -0.95f);
        Assert.True(Correlation(left, leftArm) < -0.95f);
        Assert.InRange(hips.Max() - hips.Min(), 0.02f, 0.1f);
    }

    [Fact]
    public void Stopping_settles_into_the_idle_without_a_jump()
    {
        Animator.SetFloat("Speed", 1.5f);
        game.Step(1.3f);
        Animator.SetFloat("Speed", 0f);

        // Read before the first frame after stopping, so the very first change is checked as well.
        // After the loop it holds the final angle, which must be near rest.
        var previous = Swing(FigurePartName.UpperLegLeft);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Frames(1);
            var now = Swing(FigurePartName.UpperLegLeft);
            Assert.True(MathF.Abs(now - previous) < 3f, $"the thigh jumped from {previous} to {now} degrees");
            previous = now;
        }

        // An exact zero: the walk has to be wholly gone within the 30 frames, not merely faint.
        Assert.Equal(0f, rig.WalkWeight);
        Assert.InRange(MathF.Abs(previous), 0f, 0.5f);
    }

    [Fact]
    public void The_walk_runs_in_proportion_to_Speed_and_stops_while_the_game_is_paused()
    {
        var advance = new Dictionary<float, float>();
        foreach (var speed in new[] { 0.75f, 1.5f, 3f })
        {
            Animator.SetFloat("Speed", speed);
            var before = rig.WalkPhase;
            game.Step(0.4f);
            // The phase wraps at 1, so adding one before the remainder keeps the advance positive:
            // from 0.9 to 0.3 gives 0.4. This holds only while the advance is under a full cycle,
            // which is why the step is short enough for the fastest speed.
            advance[speed] = (rig.WalkPhase - before + 1f) % 1f;
        }

        Assert.InRange(advance[1.5f], 0.3f, 0.6f);
        Assert.Equal(advance[1.5f] / 2f, advance[0.75f], 1e-3f);
        Assert.Equal(advance[1.5f] * 2f, advance[3f], 1e-3f);

        Time.timeScale = 0f;
        var (phase, thigh) = (rig.WalkPhase, Swing(FigurePartName.UpperLegLeft));
        game.Step(1f);
        // Compared without tolerance, since a paused game must not move the phase at all.
        Assert.Equal(phase, rig.WalkPhase);
        Assert.Equal(thigh, Swing(FigurePartName.UpperLegLeft));
    }

    [Theory]
    [InlineData("Look")]
    [InlineData("PickUpMedium")]
    [InlineData("Expensive")]
    [InlineData("HandMoney")]
    public void A_trigger_is_consumed_once_and_its_gesture_blends_in_peaks_and_fades_back_to_rest(string trigger)
    {
        Animator.SetTrigger(trigger);
        game.Frames(1);
        Assert.False(Animator.IsTriggerSet(trigger));
        Assert.Equal(trigger, rig.Gesture);

        var weights = new List<float>();
        var peak = 0f;
        // The cap of 200 frames ends the loop if a gesture never finishes; the checks on length
        // and on a null Gesture then fail instead of the test hanging.
        while (rig.Gesture == trigger && weights.Count < 200)
        {
            // The weight is stored before the frame advances, so the first entry belongs to the
            // frame that took the trigger and must be zero.
            weights.Add(rig.GestureWeight);
            peak = MathF.Max(peak, Difference());
            game.Frames(1);
        }

        var full = weights.IndexOf(1f);
        var last = weights.LastIndexOf(1f);
        Assert.Equal(0f, weights[0]);
        // At 60 frames a second the range admits 11 to 13 frames, about 0.18 to 0.22 seconds. If
        // the weight never reached exactly 1, IndexOf would answer -1 and this check would fail.
        Assert.InRange(full * GameHarness.FrameSeconds, 0.18f, 0.22f);
        Assert.InRange((weights.Count - last) * GameHarness.FrameSeconds, 0.18f, 0.22f);
        // Equality with a sorted copy shows that the weight never falls on the way in; the next
        // line shows in the same way that it never rises on the way out.
        Assert.Equal(weights[..full].Order(), weights[..full]);
        Assert.Equal(weights[last..].OrderDescending(), weights[last..]);
        Assert.InRange(weights[^1], 0f, 0.05f);
        Assert.InRange(weights.Count * GameHarness.FrameSeconds, 1f, 2.05f);
        Assert.True(peak > 25f, $"the gesture moved a joint only {peak} degrees");

        Assert.Null(rig.Gesture);
        // Measured against the twin and not against a fixed pose, because breathing keeps moving
        // the joints even at rest.
        Assert.True(Difference() < 0.01f, "the figure is back at rest");
        game.Step(2.5f);
        Assert.Null(rig.Gesture);
    }

    [Fact]
    public void Look_brings_a_hand_to_the_chin_and_runs_the_eyes_along_the_shelf()
    {
        var turns = Play("Look", HeadTurn);

        Assert.True(turns.Max() > 10f && turns.Min() < -10f, "the head turns both ways");
        // Reads the pose Play left at the end of the hold, while the gesture is still at full
        // weight. Resting or walking on first would lose it.
        Assert.True(Swing(FigurePartName.Torso) > 4f, "leaning in");
        Assert.InRange(Vector3.Distance(Hand(rig, FigureSide.Right), Chin()), 0f, 0.1f);
    }

    [Fact]
    public void PickUpMedium_bends_to_reach_forward_with_both_hands_then_brings_them_in()
    {
        Animator.SetTrigger("PickUpMedium");
        // The two readings fall about 0.35 and 1.05 seconds after the trigger: the first at the
        // reach, the second once the hands have come back in. Changing the gesture's timing means
        // moving these too.
        game.Step(0.35f);
        var reach = Ahead(FigureSide.Left);
        Assert.True(Swing(FigurePartName.Torso) > 25f, "bending forward");
        Assert.True(reach > 0.55f && Ahead(FigureSide.Right) > 0.55f, $"hands {reach} m ahead");

        game.Step(0.7f);
        Assert.True(Ahead(FigureSide.Left) < reach - 0.15f, "the hands come in");
        Assert.Equal(Ahead(FigureSide.Left), Ahead(FigureSide.Right), 1e-3f);
    }

    [Fact]
    public void Expensive_shakes_the_head_and_spreads_the_arms()
    {
        var turns = Play("Expensive", HeadTurn);

        Assert.True(SignChanges(turns) >= 4, "the head shakes");
        Assert.True(turns.Max() > 20f && turns.Min() < -20f, $"the head turns only from {turns.Min()} to {turns.Max()} degrees");
        // The twin's hand gives the resting distance, so the arm must move at least ten
        // centimetres outward from there.
        Assert.True(Out(rig, FigureSide.Left) > Out(twin, FigureSide.Left) + 0.1f, "the left arm spreads");
        Assert.True(Out(rig, FigureSide.Right) > Out(twin, FigureSide.Right) + 0.1f, "the right arm spreads");
    }

    [Fact]
    public void HandMoney_reaches_forward_with_one_arm_only()
    {
        // The values read are of no interest; Play is used to bring the figure to the end of the
        // hold.
        Play("HandMoney", () => 0f);

        Assert.True(Ahead(FigureSide.Right) > 0.5f);
        Assert.InRange(Vector3.Distance(Hand(rig, FigureSide.Left), Hand(twin, FigureSide.Left)), 0f, 0.05f);
    }

    [Fact]
    public void A_trigger_set_during_a_gesture_waits_and_plays_when_that_one_ends()
    {
        Animator.SetTrigger("Look");
        game.Step(0.5f);
        Animator.SetTrigger("Expensive");
        game.Frames(1);

        Assert.Equal("Look", rig.Gesture);
        // The trigger has to stay set while it waits, since that is what starts the second gesture
        // once the first is over.
        Assert.True(Animator.IsTriggerSet("Expensive"));

        // The condition would also be met by no gesture at all, so the next assertion demands that
        // Expensive follows Look directly, without an idle frame between them.
        game.StepUntil(() => rig.Gesture != "Look", 2f);
        Assert.Equal("Expensive", rig.Gesture);
        Assert.False(Animator.IsTriggerSet("Expensive"));

        game.StepUntil(() => rig.Gesture is null, 2f);
        game.Step(2f);
        Assert.Null(rig.Gesture);
    }

    [Fact]
    public void A_gesture_leaves_the_legs_walking()
    {
        Animator.SetFloat("Speed", 1.5f);
        game.Step(1f);
        Animator.SetTrigger("HandMoney");
        // Covers the blend in, so that the weight is already exactly 1 on the first of the 40
        // frames below and the stride is measured under the full gesture.
        game.Step(0.2f);

        var thighs = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            game.Frames(1);
            Assert.Equal(1f, rig.GestureWeight);
            thighs.Add(Swing(FigurePartName.UpperLegLeft));
        }

        Assert.True(thighs.Max() - thighs.Min() > 30f, "the stride goes on");
        Assert.True(Ahead(FigureSide.Right) > 0.5f, "while the arm reaches");
    }

    [Fact]
    public void Posing_allocates_nothing_per_frame()
    {
        // Six customers, one cashier and the two from the constructor make the nine figures named
        // in the message.
        var rigs = Enumerable.Range(0, 6).Select(_ => Spawn()).Append(Spawn(CustomerFigures.CashierTemplate())).Concat([rig, twin]).ToList();
        rigs.ForEach(r => r.GetComponent<Animator>()!.SetFloat("Speed", 1.5f));

        // Walking with every gesture in turn; the second round is measured, after everything ran once.
        long Measure(bool posing)
        {
            // With the rigs disabled the same frames and triggers run without posing. What the
            // harness and this loop's own closures allocate is in both measures and drops out of
            // the difference.
            rigs.ForEach(r => r.enabled = posing);
            var before = 0L;
            for (var frame = 0; frame < 1200; frame++)
            {
                // The starting count is taken at frame 600, so the first half only warms things
                // up.
                before = frame == 600 ? GC.GetAllocatedBytesForCurrentThread() : before;
                if (frame % 50 == 0)
                {
                    // One trigger every 50 frames gives 12 in the measured half, three rounds of
                    // the four gestures.
                    rigs.ForEach(r => r.GetComponent<Animator>()!.SetTrigger(Triggers[frame / 50 % Triggers.Length]));
                }

                game.Frames(1);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var still = Measure(posing: false);
        var posed = Measure(posing: true);

        // Six hundred frames of nine figures are 5400 poses. Even 24 bytes for each would come to
        // 129,600, so the small allowance still catches an allocation made per pose.
        Assert.True(posed - still < 1024, $"600 frames of 9 figures took {posed - still} bytes more when posed ({posed} against {still})");
    }

    // A figure at its template's own proportions and walk, so that two of them match but for what a test plays.
    private static FigureRig Spawn(Template? template = null)
    {
        var rig = EngineObject.Instantiate(template ?? CustomerFigures.Template(0)).GetComponent<FigureRig>()!;
        rig.Vary(Vector3.One, 0f, 1f);
        return rig;
    }

    // Sets a trigger and runs its gesture through its hold, reading a value every frame of it; the figure is left at the
    // end of the hold.
    private List<float> Play(string trigger, Func<float> read)
    {
        Animator.SetTrigger(trigger);
        // Single fails the test if no gesture, or more than one, answers to the trigger.
        var duration = GesturePlayer.Gestures.Single(g => g.Trigger == trigger).Duration;
        // Goes one frame past the blend in, so that the first reading is already at full weight.
        game.Step(FigureGesture.BlendSeconds + GameHarness.FrameSeconds);
        var values = new List<float>();
        // What remains of the duration after both blends, in whole frames, less two to stay clear
        // of rounding and of the fade. With blends of 0.2 seconds, a gesture of 1.6 leaves about
        // 72 frames, of which about 70 are read.
        var hold = (int)((duration - (2f * FigureGesture.BlendSeconds)) / GameHarness.FrameSeconds) - 2;
        for (var frame = 0; frame < hold; frame++)
        {
            Assert.Equal(1f, rig.GestureWeight);
            values.Add(read());
            game.Frames(1);
        }

        return values;
    }

    // How many degrees the figure's most displaced joint stands from its twin's.
    private float Difference() => Enum.GetValues<FigurePartName>().Max(p => Degrees(rig.Part(p).localRotation, twin.Part(p).localRotation));

    // The turn between two rotations, read from the axis part of the difference so that small turns stay exact.
    private static float Degrees(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Concatenate(a, Quaternion.Inverse(b));
        // The axis part's length is the sine of half the angle: a turn of 30 degrees gives 0.259,
        // whose arcsine is 15, doubled to 30. The cap at 1 keeps rounding from pushing the length
        // outside what Asin accepts, which would give NaN.
        return 2f * MathF.Asin(MathF.Min(new Vector3(turn.X, turn.Y, turn.Z).Length(), 1f)) * 180f / MathF.PI;
    }

    // How far a part points forward of straight (up for the torso and head, down for the limbs), in degrees.
    private float Swing(FigurePartName part)
    {
        var upright = part is FigurePartName.Torso or FigurePartName.Head;
        var along = Vector3.Transform(upright ? Vector3.UnitY : -Vector3.UnitY, rig.Part(part).localRotation);
        // Taking Y without its sign lets upright and hanging parts share one formula in which
        // forward is positive: a thigh along (0, -0.866, 0.5) reads 30 degrees. The result stays
        // within 90 either way, so a part raised past level reads as less, 100 degrees as 80.
        return MathF.Atan2(along.Z, MathF.Abs(along.Y)) * 180f / MathF.PI;
    }

    private IEnumerable<float> LegSwings() =>
        new[] { FigurePartName.UpperLegLeft, FigurePartName.LowerLegLeft, FigurePartName.UpperLegRight, FigurePartName.LowerLegRight }.Select(Swing);

    // How far the head turns right of the torso, in degrees.
    private float HeadTurn()
    {
        var turn = rig.Part(FigurePartName.Head).localEulerAngles.Y;
        // Brings angles above 180 round to negative ones, so that 350 reads as -10 and the two
        // directions have opposite signs.
        return turn > 180f ? turn - 360f : turn;
    }

    private static Vector3 Hand(FigureRig figure, FigureSide side)
    {
        var forearm = figure.Part(side == FigureSide.Left ? FigurePartName.LowerArmLeft : FigurePartName.LowerArmRight);
        var mesh = forearm.GetComponent<MeshRenderer>()!.mesh!;
        // A point 85 percent of the way from the forearm's pivot to the mesh's lower end: a bottom
        // at -0.3 gives -0.255. It is returned in world space.
        return forearm.TransformPoint(new Vector3(0f, mesh.bounds.Min.Y * 0.85f, 0f));
    }

    private Vector3 Chin()
    {
        var head = rig.Part(FigurePartName.Head);
        var bounds = head.GetComponent<MeshRenderer>()!.mesh!.bounds;
        // The middle of the head box's lower front edge, in world space, so it follows the head as
        // that turns and tilts.
        return head.TransformPoint(new Vector3(0f, bounds.Min.Y, bounds.Max.Z));
    }

    // How far a hand is ahead of the figure, and how far out to its side.
    private float Ahead(FigureSide side) => rig.transform.InverseTransformPoint(Hand(rig, side)).Z;

    /// <summary>
    /// Drops the sign of X, so that a larger value means further out for either hand.
    /// </summary>
    private static float Out(FigureRig figure, FigureSide side) => MathF.Abs(figure.transform.InverseTransformPoint(Hand(figure, side)).X);

    /// <summary>
    /// Compares neighbouring values. Zero has a sign of its own here, so a run that lands exactly
    /// on zero while crossing counts twice.
    /// </summary>
    private static int SignChanges(List<float> values) => values.Zip(values.Skip(1)).Count(p => MathF.Sign(p.First) != MathF.Sign(p.Second));

    /// <summary>
    /// Pearson's coefficient, from -1 for opposite movement to 1 for movement in step. The lists
    /// are paired by position and must be sampled on the same frames. If one never varies the
    /// division gives NaN, which fails the comparisons made with it.
    /// </summary>
    private static float Correlation(List<float> a, List<float> b)
    {
        var (ma, mb) = (a.Average(), b.Average());
        var cov = a.Zip(b).Sum(p => (p.First - ma) * (p.Second - mb));
        return cov / MathF.Sqrt(a.Sum(x => (x - ma) * (x - ma)) * b.Sum(x => (x - mb) * (x - mb)));
    }
}
