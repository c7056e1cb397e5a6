namespace CornerMart.Platform;

/// <summary>A walkable rectangle in world space and the height of its top.</summary>
internal readonly record struct NavFloorArea(float MinX, float MaxX, float MinZ, float MaxZ, float Top);
