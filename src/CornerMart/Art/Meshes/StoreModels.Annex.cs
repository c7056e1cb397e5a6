using System.Numerics;

namespace CornerMart;

// The annexes the expansions open.
public static partial class StoreModels
{
    private const float LightSpacing = 3.5f;

    /// <summary>
    /// An annex of the given floor size (x across, y deep): its origin is the middle of its open side, and it reaches
    /// from there towards +Z. Walls stand outside the floor, inside faces in; lights are spread about every 3.5 m.
    /// </summary>
    public static AnnexModel Annex(Vector2 size, AnnexWalls walls = AnnexWalls.All)
    {
        var b = new MeshBuilder();
        var middle = new Vector3(0f, 0f, size.Y / 2f);
        var floor = FloorTiles(size, middle);
        CeilingTiles(b, size, middle);
        var t = WallThickness / 2f;
        if (walls.HasFlag(AnnexWalls.Back))
        {
            AddWall(b, null, size.X, [], Placement.At(0f, 0f, size.Y + t).Rotated(0f, 180f, 0f));
        }

        // The side walls run on past the far corner so that the back wall meets them.
        var sideLength = size.Y + (2f * t);
        if (walls.HasFlag(AnnexWalls.Left))
        {
            AddWall(b, null, sideLength, [], Placement.At((-size.X / 2f) - t, 0f, sideLength / 2f).Rotated(0f, 90f, 0f));
        }

        if (walls.HasFlag(AnnexWalls.Right))
        {
            AddWall(b, null, sideLength, [], Placement.At((size.X / 2f) + t, 0f, sideLength / 2f).Rotated(0f, -90f, 0f));
        }

        var lights = new MeshBuilder();
        var nx = Math.Max(1, (int)MathF.Round(size.X / LightSpacing));
        var nz = Math.Max(1, (int)MathF.Round(size.Y / LightSpacing));
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                CeilingLight(lights, new Vector3((-size.X / 2f) + ((i + 0.5f) * size.X / nx), WallHeight, (j + 0.5f) * size.Y / nz));
            }
        }

        return new AnnexModel(b.Build("Annex"), floor, lights.Build("Annex lights"));
    }
}
