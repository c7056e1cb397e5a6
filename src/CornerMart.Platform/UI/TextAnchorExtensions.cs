namespace CornerMart.Platform;

/// <summary>Alignments as fractions of the free space.</summary>
internal static class TextAnchorExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    internal static float FromLeft(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 for upper, 0.5 for middle, 1 for lower.</summary>
    internal static float FromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
