namespace CornerMart.Platform;

/// <summary>An upright capsule-shaped collider (along the local y axis), sized in the object's local space.</summary>
public sealed class CapsuleCollider : CapsuleShapedCollider
{
}
