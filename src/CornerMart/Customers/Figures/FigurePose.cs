using System.Numerics;

namespace CornerMart;

/// <summary>
/// A pose of the figure's joints, in degrees and in the body's own terms, so that a pose reads the same for either
/// side. Per part: torso and head (lean or nod forward, turn right, tilt right); upper arm (raise forward, swing in
/// across the body, raise out to the side); forearm (elbow bend, turn in across the body); thigh (swing forward, turn in, spread out); shin
/// (knee bend). The hips carry the walk's bob, sway and turn.
/// </summary>
internal sealed class FigurePose
{
    private static readonly int PartCount = Enum.GetValues<FigurePartName>().Length;

    private readonly Vector3[] joints = new Vector3[PartCount];

    /// <summary>Where the hips stand off their rest place, in metres in the figure's own axes.</summary>
    public Vector3 HipsOffset { get; set; }

    /// <summary>How far the hips turn right, in degrees.</summary>
    public float HipsTurn { get; set; }

    /// <summary>The three angles of one part.</summary>
    public ref Vector3 this[FigurePartName part] => ref joints[(int)part];

    /// <summary>Whether a part belongs to the legs, which a gesture leaves to the walk.</summary>
    public static bool IsLeg(FigurePartName part) =>
        part is FigurePartName.UpperLegLeft or FigurePartName.LowerLegLeft or FigurePartName.UpperLegRight or FigurePartName.LowerLegRight;

    /// <summary>Every joint straight, the hips at rest.</summary>
    public void Clear()
    {
        Array.Clear(joints);
        HipsOffset = Vector3.Zero;
        HipsTurn = 0f;
    }

    /// <summary>Takes over another pose.</summary>
    public void CopyFrom(FigurePose other)
    {
        Array.Copy(other.joints, joints, PartCount);
        HipsOffset = other.HipsOffset;
        HipsTurn = other.HipsTurn;
    }

    /// <summary>Moves this pose towards another: the upper body by one weight, the legs and hips by another.</summary>
    public void Blend(FigurePose target, float upperWeight, float lowerWeight)
    {
        for (var i = 0; i < PartCount; i++)
        {
            var weight = IsLeg((FigurePartName)i) ? lowerWeight : upperWeight;
            joints[i] = Vector3.Lerp(joints[i], target.joints[i], weight);
        }

        HipsOffset = Vector3.Lerp(HipsOffset, target.HipsOffset, lowerWeight);
        HipsTurn += (target.HipsTurn - HipsTurn) * lowerWeight;
    }

    /// <summary>Sets the torso: lean forward, turn right, tilt right.</summary>
    public void Torso(float lean, float turn = 0f, float tilt = 0f) => this[FigurePartName.Torso] = new Vector3(lean, turn, tilt);

    /// <summary>Sets the head: nod forward (look down), turn right, tilt right.</summary>
    public void Head(float nod, float turn = 0f, float tilt = 0f) => this[FigurePartName.Head] = new Vector3(nod, turn, tilt);

    /// <summary>
    /// Sets one arm: raised forward, swung in across the body, raised out to the side, the elbow's bend, and how far the
    /// bent forearm turns in across the body about the upper arm.
    /// </summary>
    public void Arm(FigureSide side, float forward, float inward, float outward, float elbow, float twist = 0f)
    {
        var right = side == FigureSide.Right;
        this[right ? FigurePartName.UpperArmRight : FigurePartName.UpperArmLeft] = new Vector3(forward, inward, outward);
        this[right ? FigurePartName.LowerArmRight : FigurePartName.LowerArmLeft] = new Vector3(elbow, twist, 0f);
    }

    /// <summary>Sets one leg: the thigh swung forward and spread out, and the knee's bend.</summary>
    public void Leg(FigureSide side, float forward, float knee, float outward = 0f)
    {
        var right = side == FigureSide.Right;
        this[right ? FigurePartName.UpperLegRight : FigurePartName.UpperLegLeft] = new Vector3(forward, 0f, outward);
        this[right ? FigurePartName.LowerLegRight : FigurePartName.LowerLegLeft] = new Vector3(knee, 0f, 0f);
    }
}
