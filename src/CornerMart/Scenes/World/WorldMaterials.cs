using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The few materials the store's world is drawn with, one instance each: the models carry their colours in their
/// vertices, so one lit material serves every plain opaque piece, one more those that show the patterns of the
/// <see cref="SurfaceTexture"/> (faces of theirs without a pattern sample a plain corner of it), and the renderer can
/// merge them. Sampling a texture costs every pixel, so the wide plain ceilings stay untextured.
/// </summary>
internal sealed class WorldMaterials
{
    /// <summary>Every plain opaque surface.</summary>
    public Material Lit { get; } = new("World", MaterialKind.Lit);

    /// <summary>Floors, walls and fixtures, patterned by their texture coordinates.</summary>
    public Material Surfaces { get; } = new("Surfaces", MaterialKind.Lit) { mainTexture = SurfaceTexture.Atlas };

    /// <summary>The paving slabs of the street.</summary>
    public Material Paving { get; } = new("Paving", MaterialKind.Lit) { mainTexture = StreetModels.PavingTexture };

    /// <summary>Lamps, light panels and the lit insides of fridges, which glow whatever the sun and the room lights do.</summary>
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
