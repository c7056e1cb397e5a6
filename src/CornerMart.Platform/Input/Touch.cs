using System.Numerics;

namespace CornerMart.Platform;

/// <summary>One finger (or the left mouse button) during the current frame.</summary>
/// <param name="fingerId">Stays the same for the whole life of the touch.</param>
/// <param name="phase">What happened to it this frame.</param>
/// <param name="position">Where it is, in pixels with the origin at the bottom left of the screen.</param>
/// <param name="deltaPosition">How far it moved since the last frame, in pixels.</param>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition);
