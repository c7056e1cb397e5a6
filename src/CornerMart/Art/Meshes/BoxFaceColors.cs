using CornerMart.Platform;

namespace CornerMart;

/// <summary>One colour per face of a box, named by the side each face looks at (+X right, +Y top, +Z front).</summary>
public readonly record struct BoxFaceColors(Color Right, Color Left, Color Top, Color Bottom, Color Front, Color Back)
{
    /// <summary>Every face in one colour.</summary>
    public static BoxFaceColors All(Color color) => new(color, color, color, color, color, color);
}
