using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>A renderer's local-to-world matrix, its world box and where that box stands among the rooms (see <see cref="RoomLights.PlaceOf"/>).</summary>
internal readonly record struct PlacedBox(Matrix4x4 World, Vector3 Min, Vector3 Max, float Place);
