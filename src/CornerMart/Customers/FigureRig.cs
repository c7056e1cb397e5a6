using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Poses a figure from the animator on its object every frame: a walk whose stride runs with "Speed" and eases
/// into a breathing idle at 0, and the gestures "Look", "PickUpMedium", "Expensive" and "HandMoney", which their
/// triggers start. One gesture plays at a time over the upper body while the legs keep walking; a trigger set
/// meanwhile waits in the animator until the gesture before it has finished. The lower foot is kept on the floor,
/// which gives the walk its bob, and each foot landing plays a step through the figure's <see cref="WalkAudio"/>.
/// </summary>
public sealed class FigureRig : Behaviour
{
    /// <summary>The animator float that paces the walk: 1.5 walking, 0 standing.</summary>
    public const string SpeedParameter = "Speed";

    private const float DegreesToRadians = MathF.PI / 180f;

    private static readonly Vector3[] AxisSigns = Enum.GetValues<FigurePartName>().Select(AxisSign).ToArray();

    private readonly Transform[] parts = new Transform[AxisSigns.Length];
    private readonly FigurePose pose = new();
    private readonly FigurePose walkPose = new();
    private readonly FigurePose gesturePose = new();
    private readonly GesturePlayer gestures = new();

    // Made again for the figure's own legs when it is assembled.
    private WalkCycle walk = new(1f);
    private IdleMotion idle = new(1f);
    private Animator? animator;
    private WalkAudio? walkAudio;
    private Vector3 hipsRest;
    private Vector3 proportions = Vector3.One;
    private float thigh;
    private float sole;
    private float heel;
    private float toe;
    private bool posed;

    /// <summary>The node at the hip joint that carries the torso and the legs: the walk's bob, sway and turn move it.</summary>
    public Transform? Hips { get; private set; }

    /// <summary>Where the walk cycle stands, 0 to 1: the left foot lands at 0.25 and the right at 0.75.</summary>
    public float WalkPhase => walk.Phase;

    /// <summary>How much of the stride plays, 0 standing to 1 at a walk.</summary>
    public float WalkWeight => walk.Weight;

    /// <summary>The trigger of the gesture playing, or null.</summary>
    public string? Gesture => gestures.Current?.Trigger;

    /// <summary>How much the playing gesture shows, 0 to 1.</summary>
    public float GestureWeight => gestures.Weight;

    /// <summary>The object of one part, which turns about that part's joint.</summary>
    public Transform Part(FigurePartName name) =>
        parts[(int)name] ?? throw new InvalidOperationException($"FigureRig on '{gameObject.name}' has no {name}.");

    /// <summary>Builds the figure's parts under this object, each drawn with the material; call once, as the figure is built.</summary>
    public void Assemble(FigureModel model, Material material)
    {
        hipsRest = model.Part(FigurePartName.Torso).Pivot;
        Hips = Node("Hips", transform, hipsRest);
        foreach (var part in model.Parts)
        {
            var node = Node(part.Name.ToString(), ParentOf(part), part.Parent is null ? Vector3.Zero : part.Pivot);
            var renderer = node.gameObject.AddComponent<MeshRenderer>();
            renderer.mesh = part.Mesh;
            renderer.materials = [material];
            parts[(int)part.Name] = node;
        }

        var shin = model.Part(FigurePartName.LowerLegLeft);
        thigh = -shin.Pivot.Y;
        (sole, heel, toe) = (-shin.Mesh.bounds.Min.Y, -shin.Mesh.bounds.Min.Z, shin.Mesh.bounds.Max.Z);
        walk = new WalkCycle(thigh + sole);
        idle = new IdleMotion(thigh + sole);
    }

    /// <summary>Dresses the parts in a look's colours, the meshes staying shared (see <see cref="FigureModels.SlotColours"/>).</summary>
    public void Recolour(FigureStyle look)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].GetComponent<MeshRenderer>()!.recolours = FigureModels.SlotColours((FigurePartName)i, look);
        }
    }

    /// <summary>
    /// Stretches the figure by <paramref name="scale"/> (width, height, depth) about its feet and starts its walk from a
    /// phase (0 to 1) at a factor on its stride rate, so that figures of one look neither match nor step in time.
    /// </summary>
    public void Vary(Vector3 scale, float phase, float pace)
    {
        proportions = scale;
        if (Hips is not null)
        {
            Hips.localScale = scale;
        }

        walk.Reset(phase);
        walk.Pace = pace;
        posed = false;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        walkAudio = GetComponent<WalkAudio>();
        if (animator is null || Hips is null)
        {
            Log.Warning($"FigureRig on '{gameObject.name}': {(Hips is null ? "no parts were built" : "no animator")}, the figure stays as it is");
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A figure taken from the pool again starts from rest, as its animator does.
        walk.Reset();
        idle.Reset();
        gestures.Reset();
        posed = false;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (animator is null || Hips is null)
        {
            return;
        }

        // A frozen figure keeps its pose without marking its parts as moved.
        var deltaTime = animator.deltaTime;
        if (deltaTime <= 0f && posed)
        {
            return;
        }

        posed = true;
        var landings = walk.Advance(deltaTime, animator.GetFloat(SpeedParameter));
        idle.Advance(deltaTime);
        gestures.Advance(animator, deltaTime);
        Compose();
        Apply(Hips);
        for (var i = 0; i < landings; i++)
        {
            walkAudio?.Walk();
        }
    }

    // Pitch about +X tips an upright part forward but swings a hanging one back; yaw about +Y turns a part to the
    // figure's right; roll about +Z tips an upright part to its left. The pose speaks of forward, inward and outward.
    private static Vector3 AxisSign(FigurePartName part) => part switch
    {
        FigurePartName.Torso or FigurePartName.Head => new Vector3(1f, 1f, -1f),
        FigurePartName.LowerLegLeft => new Vector3(1f, 1f, -1f),
        FigurePartName.LowerLegRight => new Vector3(1f, -1f, 1f),
        FigurePartName.UpperArmLeft or FigurePartName.LowerArmLeft or FigurePartName.UpperLegLeft => new Vector3(-1f, 1f, -1f),
        _ => new Vector3(-1f, -1f, 1f),
    };

    private static Transform Node(string name, Transform parent, Vector3 localPosition)
    {
        var node = new GameObject(name).transform;
        node.SetParent(parent, worldPositionStays: false);
        node.localPosition = localPosition;
        return node;
    }

    // The legs hang from the hips rather than from the torso, so that bending at the waist leaves them standing.
    private Transform ParentOf(FigurePart part) =>
        part.Parent is not { } parent || (parent == FigurePartName.Torso && FigurePose.IsLeg(part.Name)) ? Hips! : Part(parent);

    // The idle under the stride as far as the figure walks, then the gesture over both.
    private void Compose()
    {
        idle.Pose(pose);
        walk.Pose(walkPose);
        var stride = FigureCurves.Smooth(walk.Weight);
        pose.Blend(walkPose, stride, stride);
        if (gestures.Current is { } gesture)
        {
            gesturePose.CopyFrom(pose);
            gesture.Pose(gestures.Progress, gesturePose);
            var weight = gestures.Weight;
            pose.Blend(gesturePose, weight, weight * (1f - stride));
        }
    }

    private void Apply(Transform hips)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            var angles = pose[(FigurePartName)i] * AxisSigns[i] * DegreesToRadians;
            parts[i].localRotation = Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);
        }

        hips.localPosition = (hipsRest + pose.HipsOffset - new Vector3(0f, FloorGap(), 0f)) * proportions;
        hips.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.HipsTurn * DegreesToRadians);
    }

    // How far the hips must come down for the lower of the two feet to reach the floor.
    private float FloorGap() =>
        thigh + sole - MathF.Max(Reach(FigurePartName.UpperLegLeft, FigurePartName.LowerLegLeft), Reach(FigurePartName.UpperLegRight, FigurePartName.LowerLegRight));

    // How far below the hip one leg's shoe reaches, from the thigh's swing and the knee's bend: a shin swung forward
    // stands on the heel, one swung back on the toe, which keeps the stride from sinking the hips too far.
    private float Reach(FigurePartName upper, FigurePartName lower)
    {
        var swing = pose[upper].X * DegreesToRadians;
        var (sin, cos) = MathF.SinCos(swing - (pose[lower].X * DegreesToRadians));
        return (thigh * MathF.Cos(swing)) + (sole * cos) + MathF.Max(heel * sin, -toe * sin);
    }
}
