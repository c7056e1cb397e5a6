namespace CornerMart.Platform;

/// <summary>Draws a mesh with a list of materials; the list is replaced as a whole (the outline adds one).</summary>
public sealed class MeshRenderer : Component
{
    private Material[] materialList = [];

    /// <summary>The mesh to draw.</summary>
    public Mesh? mesh { get; set; }

    /// <summary>The materials, drawn in order; reading gives the current array, setting replaces it.</summary>
    public Material[] materials
    {
        get => materialList;
        set
        {
            materialList = value;
            materialsVersion++;
        }
    }

    /// <summary>The first material, or null.</summary>
    public Material? material => materialList.Length > 0 ? materialList[0] : null;

    /// <summary>Bumped whenever the material list is replaced.</summary>
    public int materialsVersion { get; private set; }

    /// <summary>
    /// Up to three colours that replace the mesh's vertex colours whose alpha is a quarter, a half or three quarters
    /// (slots 0, 1 and 2), so that copies sharing a mesh can be dressed apart; null, or a black entry, keeps the mesh's own.
    /// </summary>
    public Color[]? recolours { get; set; }

    /// <summary>Whether the renderer draws (its object must also be active).</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Whether the object never moves once built, so the renderer may merge it with others.</summary>
    public bool isStatic { get; set; }
}
