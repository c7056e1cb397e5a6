using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>What the static batcher last merged of one renderer, to tell when it must merge it again.</summary>
internal sealed class StaticEntry(MeshRenderer renderer)
{
    /// <summary>
    /// The one cell every renderer that only shades merges into, wherever it stands: shades are little geometry, cheap
    /// to merge again, and blend in any order, so that the whole store's go in one draw.
    /// </summary>
    public static readonly (int X, int Z) ShadeCell = (int.MinValue, int.MinValue);

    private Mesh? mesh;
    private int meshVersion;
    private int transformVersion;
    private Material[] materialArray = [];
    private Color[] colours = [];
    private Texture2D?[] textures = [];

    /// <summary>The renderer this entry follows.</summary>
    public MeshRenderer Renderer { get; } = renderer;

    /// <summary>The batching cell it was merged into.</summary>
    public (int X, int Z) Cell { get; private set; }

    /// <summary>
    /// Whether its world bounds reach further than a cell across (a wall, a floor): such a renderer is merged apart
    /// from the small ones of its cell, whose batch it would stretch over cells out of view, and they its.
    /// </summary>
    public bool Wide { get; private set; }

    /// <summary>The materials it was merged with, outline left out.</summary>
    public Material[] Materials { get; private set; } = [];

    /// <summary>Its local-to-world matrix when merged.</summary>
    public Matrix4x4 World { get; private set; }

    /// <summary>The frame it was last seen in the scene.</summary>
    public int SeenFrame { get; set; }

    /// <summary>Whether anything merged has changed since the last capture.</summary>
    public bool Changed()
    {
        var r = Renderer;
        if (!ReferenceEquals(r.mesh, mesh) || r.mesh!.version != meshVersion || r.transform.version != transformVersion)
        {
            return true;
        }

        if (!ReferenceEquals(r.materials, materialArray) && !SameBody(r.materials))
        {
            return true;
        }

        for (var i = 0; i < Materials.Length; i++)
        {
            if (Materials[i].color != colours[i] || !ReferenceEquals(Materials[i].mainTexture, textures[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Records the renderer's current state and the cell its world bounds centre falls in.</summary>
    public void Capture(float cellSize)
    {
        var r = Renderer;
        mesh = r.mesh!;
        meshVersion = mesh.version;
        transformVersion = r.transform.version;
        materialArray = r.materials;
        Materials = BodyOf(materialArray);
        colours = Array.ConvertAll(Materials, m => m.color);
        textures = Array.ConvertAll(Materials, m => m.mainTexture);
        World = r.transform.localToWorldMatrix;
        var (min, max) = WorldBounds.Of(mesh.bounds, World);
        var centre = (min + max) * 0.5f;
        Wide = MathF.Max(max.X - min.X, max.Z - min.Z) > cellSize;
        Cell = OnlyShades(Materials) ? ShadeCell : ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize));
    }

    /// <summary>The materials that draw the body: the list without a trailing outline.</summary>
    public static Material[] BodyOf(Material[] materials) =>
        materials.Length > 0 && materials[^1].kind == MaterialKind.Outline ? materials[..^1] : materials;

    private static bool OnlyShades(Material[] materials) =>
        materials.Length > 0 && Array.TrueForAll(materials, m => m.kind == MaterialKind.Shade);

    // A new list that only adds or drops the outline keeps the merged geometry as it is.
    private bool SameBody(Material[] now)
    {
        var length = now.Length > 0 && now[^1].kind == MaterialKind.Outline ? now.Length - 1 : now.Length;
        if (length != Materials.Length)
        {
            return false;
        }

        for (var i = 0; i < length; i++)
        {
            if (!ReferenceEquals(now[i], Materials[i]))
            {
                return false;
            }
        }

        materialArray = now;
        return true;
    }
}
