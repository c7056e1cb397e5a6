using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Stand-ins drawn with one material at one place among the rooms: a run of the frame's stand-in vertices,
/// <see cref="ProxyMeshes.VertexCount"/> to a stand-in, and the instance that carries only where they stand (see
/// <see cref="RoomLights.Placed"/>).
/// </summary>
internal readonly record struct StandInRun(Material Material, int Instance, int FirstVertex, int VertexCount);
