using System.Globalization;

namespace CornerMart.Platform;

/// <summary>
/// The floors and obstacles rasterised into square cells: for each cell whether a floor covers its centre,
/// the floor's top height there, and its clearance (how far the whole cell is from the nearest obstacle,
/// up to <see cref="NavMesh.MaxAgentRadius"/>). A ring of uncovered cells borders the grid, so neighbour
/// lookups never leave the arrays.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>The most cells a grid may have (a 400 m square); larger floors are refused.</summary>
    internal const int MaxCells = 4_000_000;

    internal const float CellSize = 0.2f;

    private const float HalfCell = CellSize * 0.5f;

    internal int width;
    internal int depth;
    internal float originX;
    internal float originZ;
    internal bool[] covered = [];
    internal float[] height = [];
    internal float[] clearance = [];

    internal int CellCount => width * depth;

    /// <summary>Rasterises the floors, then the obstacles; answers false when there is nothing sensible to build.</summary>
    internal bool Build(IReadOnlyList<NavFloorArea> floors, IReadOnlyList<NavFootprint> obstacles)
    {
        if (!Frame(floors))
        {
            return false;
        }

        foreach (var floor in floors)
        {
            Cover(floor);
        }

        foreach (var obstacle in obstacles)
        {
            Carve(obstacle);
        }

        return true;
    }

    /// <summary>The cell holding a world point, or -1 outside the grid.</summary>
    internal int CellAt(float x, float z)
    {
        var i = (int)MathF.Floor((x - originX) / CellSize);
        var k = (int)MathF.Floor((z - originZ) / CellSize);
        return i < 0 || k < 0 || i >= width || k >= depth ? -1 : (k * width) + i;
    }

    internal float CentreX(int cell) => originX + (((cell % width) + 0.5f) * CellSize);

    internal float CentreZ(int cell) => originZ + (((cell / width) + 0.5f) * CellSize);

    private bool Frame(IReadOnlyList<NavFloorArea> floors)
    {
        if (floors.Count == 0)
        {
            return false;
        }

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var floor in floors)
        {
            minX = MathF.Min(minX, floor.MinX);
            minZ = MathF.Min(minZ, floor.MinZ);
            maxX = MathF.Max(maxX, floor.MaxX);
            maxZ = MathF.Max(maxZ, floor.MaxZ);
        }

        // Cells line up on multiples of the cell size, so a rebuild after a change keeps every other cell in place.
        var firstX = Math.Floor(minX / CellSize) - 1;
        var firstZ = Math.Floor(minZ / CellSize) - 1;
        var cellsX = Math.Ceiling(maxX / CellSize) + 1 - firstX;
        var cellsZ = Math.Ceiling(maxZ / CellSize) + 1 - firstZ;
        if (!double.IsFinite(cellsX * cellsZ) || cellsX * cellsZ > MaxCells)
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"Navigation floors span {maxX - minX} x {maxZ - minZ} m, too large for a grid; agents have no mesh."));
            return false;
        }

        width = (int)cellsX;
        depth = (int)cellsZ;
        originX = (float)(firstX * CellSize);
        originZ = (float)(firstZ * CellSize);
        Allocate();
        return true;
    }

    private void Allocate()
    {
        var count = CellCount;
        if (covered.Length < count)
        {
            covered = new bool[count];
            height = new float[count];
            clearance = new float[count];
        }

        Array.Clear(covered, 0, count);
        Array.Fill(clearance, NavMesh.MaxAgentRadius, 0, count);
    }

    private void Cover(NavFloorArea floor)
    {
        // Cells whose centre lies on the floor, never the border ring.
        var firstI = Math.Max(1, (int)MathF.Ceiling(((floor.MinX - originX) / CellSize) - 0.5f));
        var lastI = Math.Min(width - 2, (int)MathF.Floor(((floor.MaxX - originX) / CellSize) - 0.5f));
        var firstK = Math.Max(1, (int)MathF.Ceiling(((floor.MinZ - originZ) / CellSize) - 0.5f));
        var lastK = Math.Min(depth - 2, (int)MathF.Floor(((floor.MaxZ - originZ) / CellSize) - 0.5f));
        for (var k = firstK; k <= lastK; k++)
        {
            for (var i = firstI; i <= lastI; i++)
            {
                var cell = (k * width) + i;
                if (!covered[cell] || height[cell] < floor.Top)
                {
                    height[cell] = floor.Top;
                }

                covered[cell] = true;
            }
        }
    }

    private void Carve(NavFootprint obstacle)
    {
        // Beyond the widest agent radius the clearance stays at its cap, so only nearer cells are measured.
        var reachX = obstacle.ExtentX + NavMesh.MaxAgentRadius + CellSize;
        var reachZ = obstacle.ExtentZ + NavMesh.MaxAgentRadius + CellSize;
        var firstI = Math.Max(0, (int)MathF.Floor((obstacle.CenterX - reachX - originX) / CellSize));
        var lastI = Math.Min(width - 1, (int)MathF.Floor((obstacle.CenterX + reachX - originX) / CellSize));
        var firstK = Math.Max(0, (int)MathF.Floor((obstacle.CenterZ - reachZ - originZ) / CellSize));
        var lastK = Math.Min(depth - 1, (int)MathF.Floor((obstacle.CenterZ + reachZ - originZ) / CellSize));
        for (var k = firstK; k <= lastK; k++)
        {
            var z = originZ + ((k + 0.5f) * CellSize);
            for (var i = firstI; i <= lastI; i++)
            {
                var cell = (k * width) + i;
                var distance = obstacle.DistanceToCell(originX + ((i + 0.5f) * CellSize), z, HalfCell);
                if (distance < clearance[cell])
                {
                    clearance[cell] = distance;
                }
            }
        }
    }
}
