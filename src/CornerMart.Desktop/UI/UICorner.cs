using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>One recorded UI vertex: where it goes (window pixels, or the world), its texture coordinate and its RGBA8 colour.</summary>
internal readonly record struct UICorner(Vector3 Position, Vector2 Uv, uint Colour);
