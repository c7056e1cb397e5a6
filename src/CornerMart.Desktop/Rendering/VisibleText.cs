using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>A 3D text a frame draws: its glyphs, where they go in the world, its colour and its squared distance from the eye.</summary>
internal readonly record struct VisibleText(TextMeshGlyphs Glyphs, Matrix4x4 World, Color Colour, float Distance);
