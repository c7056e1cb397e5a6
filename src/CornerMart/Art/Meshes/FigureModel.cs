using System.Numerics;

namespace CornerMart;

/// <summary>A figure standing on its origin and facing +Z, as rig parts listed parents first.</summary>
public sealed record FigureModel(float Height, IReadOnlyList<FigurePart> Parts)
{
    /// <summary>The part of the given name.</summary>
    public FigurePart Part(FigurePartName name) => Parts.First(p => p.Name == name);

    /// <summary>Where a part's joint sits in the figure's own coordinates when it stands at rest.</summary>
    public Vector3 RestJoint(FigurePartName name)
    {
        var part = Part(name);
        return part.Parent is { } parent ? RestJoint(parent) + part.Pivot : part.Pivot;
    }
}
