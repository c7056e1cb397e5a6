using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>What every draw of a frame shares: the camera, the sun, the ambient light, the room lights and the time.</summary>
internal readonly record struct SceneFrame(Matrix4x4 ViewProjection, Vector3 Eye, Vector3 LightTravel, Vector3 Light, Vector3 Ambient, RoomLights Rooms, float Seconds);
