using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// One mesh drawn with one material for a run of instances of the frame's instance buffer; a recoloured run's instances
/// carry the colours that replace its mesh's slotted vertex colours (see <see cref="MeshRenderer.recolours"/>). A static batch's mesh is in world space
/// already: its one instance carries only where it stands.
/// </summary>
internal readonly record struct DrawItem(Mesh Mesh, Material Material, int FirstInstance, int InstanceCount, float Distance = 0f, bool Recoloured = false, bool InWorld = false);
