namespace CornerMart.Platform;

/// <summary>How the lines of a 3D text line up with each other inside the block the widest one sets.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
