using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The few materials the store's world is drawn with, one instance each: the models carry their colours in their
/// vertices, so one lit material serves every opaque piece but the tiled floors and the renderer can merge them.
/// </summary>
internal sealed class WorldMaterials
{
    /// <summary>Every opaque surface.</summary>
    public Material Lit { get; } = new("World", MaterialKind.Lit);

    /// <summary>The store's tiled floors.</summary>
    public Material Tiles { get; } = new("Floor tiles", MaterialKind.Lit) { mainTexture = StoreModels.FloorTexture };

    /// <summary>The paving slabs of the street.</summary>
    public Material Paving { get; } = new("Paving", MaterialKind.Lit) { mainTexture = StreetModels.PavingTexture };

    /// <summary>Lamps and light panels, which glow whatever the sun does.</summary>
    public Material Glow { get; } = new("Lamp glow", MaterialKind.Unlit);

    /// <summary>The street lamps' heads, which the clock switches on at dusk and off at dawn.</summary>
    public Material StreetLamps { get; } = new("Street lamps", MaterialKind.Unlit);

    /// <summary>The baked darkening in corners and under the furniture.</summary>
    public Material Shade { get; } = new("Shade", MaterialKind.Shade);

    /// <summary>Windows and the glass of fixtures.</summary>
    public Material Glass { get; } = new("Glass", MaterialKind.Transparent);

    /// <summary>Gives an object a renderer for a mesh with one material.</summary>
    public static MeshRenderer Draw(GameObject gameObject, Mesh mesh, Material material, bool isStatic = true)
    {
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.materials = [material];
        renderer.isStatic = isStatic;
        return renderer;
    }
}
