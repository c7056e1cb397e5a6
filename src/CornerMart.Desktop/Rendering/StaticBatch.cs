using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The merged geometry of the static renderers of one cell that share a kind of shading and a texture,
/// in world space, with each material's colour baked into the vertex colours.
/// </summary>
internal sealed class StaticBatch
{
    public StaticBatch(StaticBatchKey key)
    {
        Key = key;
        Mesh = new Mesh(string.Create(CultureInfo.InvariantCulture, $"static {key.Kind} ({key.CellX}, {key.CellZ})"));
        Material = new Material(Mesh.name, key.Kind) { mainTexture = key.Texture };
    }

    /// <summary>Which cell, shading and texture the batch holds.</summary>
    public StaticBatchKey Key { get; }

    /// <summary>The merged geometry; its version moves whenever the batch is rebuilt.</summary>
    public Mesh Mesh { get; }

    /// <summary>The material to draw it with: white (the colours are in the vertices), the key's kind and texture.</summary>
    public Material Material { get; }

    /// <summary>How many renderers were merged into it at the last build.</summary>
    public int RendererCount { get; set; }

    /// <summary>The merged geometry's surfaces that hide what stands behind them.</summary>
    public OccluderSurfaces Occluders { get; set; } = OccluderSurfaces.Empty;
}
