using System.Numerics;

namespace CornerMart.Platform;

/// <summary>One laid-out line of a text.</summary>
/// <param name="text">The characters of the line, without the spaces it was broken at.</param>
/// <param name="width">Its advance width in canvas units.</param>
/// <param name="position">Its top-left corner in the text element's own space (y up).</param>
public readonly record struct TextLine(string text, float width, Vector2 position);
