using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A soft round shadow under a moving thing: a child of it drawn with the one shared <see cref="Material"/> and
/// <see cref="ShadeBuilder.Blob"/>, so that every such shadow in view costs one instanced draw. Under a thing that walks
/// on the floor the shadow simply moves with it; one made to follow the ground (a delivery box, which is carried,
/// dropped and stacked) keeps to the surface below its owner, level whichever way the owner tips, and shrinks as the
/// owner rises from it.
/// </summary>
public sealed class ContactShadow : Behaviour
{
    /// <summary>How far below its owner the shadow looks for a surface to lie on; beyond, it hides.</summary>
    public const float Reach = 3f;

    private const float Strength = 0.6f;

    // At a metre up, a shadow is about 60% of its size at rest.
    private const float ShrinkPerMetre = 0.65f;

    private readonly RaycastHit[] hits = new RaycastHit[8];
    private Transform owner = null!;
    private MeshRenderer body = null!;
    private Vector2 size;
    private float rest;
    private int seenVersion = -1;

    /// <summary>The one material of every contact shadow.</summary>
    public static Material Material { get; } = new("Contact shadow", MaterialKind.Shade) { color = new Color(1f, 1f, 1f, Strength) };

    /// <summary>
    /// Lays a shadow of <paramref name="size"/> (across X and Z) under an object whose origin stands on the floor;
    /// answers its renderer.
    /// </summary>
    public static MeshRenderer Under(GameObject owner, Vector2 size)
    {
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(owner.transform, worldPositionStays: false);
        shadow.transform.localPosition = new Vector3(0f, ShadeBuilder.Lift, 0f);
        shadow.transform.localScale = new Vector3(size.X, 1f, size.Y);
        return Draw(shadow);
    }

    /// <summary>
    /// Lays a shadow of <paramref name="size"/> under an object whose origin is <paramref name="restHeight"/> above
    /// what it stands on, and keeps it on the ground below as the object moves.
    /// </summary>
    public static ContactShadow FollowingGround(GameObject owner, Vector2 size, float restHeight)
    {
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(owner.transform, worldPositionStays: false);
        var follow = shadow.AddComponent<ContactShadow>();
        follow.owner = owner.transform;
        follow.body = Draw(shadow);
        follow.size = size;
        follow.rest = restHeight;
        return follow;
    }

    /// <inheritdoc />
    protected override void OnEnable() => seenVersion = -1;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // A thing at rest keeps its shadow where it is without a cast.
        if (owner.version == seenVersion)
        {
            return;
        }

        seenVersion = owner.version;
        var from = owner.position;
        if (!Ground(from, out var ground))
        {
            body.enabled = false;
            return;
        }

        body.enabled = true;
        var lift = MathF.Max(0f, from.Y - ground.Y - rest);
        var scale = 1f / (1f + (ShrinkPerMetre * lift));
        var facing = owner.forward;
        transform.position = ground + new Vector3(0f, ShadeBuilder.Lift, 0f);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
        transform.localScale = new Vector3(size.X * scale, 1f, size.Y * scale);
    }

    private static MeshRenderer Draw(GameObject shadow)
    {
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.mesh = ShadeBuilder.Blob;
        renderer.materials = [Material];
        return renderer;
    }

    // The nearest surface straight below that is not part of the owner (its own colliders, the goods it holds).
    private bool Ground(Vector3 from, out Vector3 point)
    {
        var count = Physics.RaycastNonAlloc(new Ray(from, -Vector3.UnitY), hits, Reach);
        var nearest = float.PositiveInfinity;
        point = default;
        for (var i = 0; i < count; i++)
        {
            if (hits[i].distance < nearest && !IsPartOfOwner(hits[i].transform))
            {
                nearest = hits[i].distance;
                point = hits[i].point;
            }
        }

        return nearest < float.PositiveInfinity;
    }

    private bool IsPartOfOwner(Transform node)
    {
        for (var at = node; at is not null; at = at.parent)
        {
            if (at == owner)
            {
                return true;
            }
        }

        return false;
    }
}
