using System.Numerics;

namespace CornerMart.Platform;

/// <summary>A vertex of a UI mesh: position in the element's own space (canvas units), colour, texture coordinate.</summary>
/// <param name="position">Where, relative to the element's pivot; z is ignored by screen-space canvases.</param>
/// <param name="color">The vertex colour, multiplied with the texture.</param>
/// <param name="uv">Texture coordinate, 0..1 with the origin at the texture's top left.</param>
public readonly record struct UIVertex(Vector3 position, Color color, Vector2 uv);
