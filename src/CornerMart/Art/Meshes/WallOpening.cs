namespace CornerMart;

/// <summary>
/// A hole in a wall, measured along the wall from its middle: a doorway when it starts at the floor, otherwise a
/// window, which gets a frame and glass.
/// </summary>
public readonly record struct WallOpening(float Center, float Width, float Bottom, float Top);
