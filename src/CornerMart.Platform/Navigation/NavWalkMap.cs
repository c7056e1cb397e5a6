namespace CornerMart.Platform;

/// <summary>
/// Where an agent of one radius may stand: each cell's region, 0 where the cell is off the floors or nearer an
/// obstacle than the radius, else the number of its connected walkable area (so "reachable" is one comparison);
/// and the straight jumps the path search takes over these cells.
/// </summary>
internal sealed class NavWalkMap
{
    private int[] fillStack = [];

    internal NavWalkMap(float radius) => this.radius = radius;

    internal readonly float radius;

    /// <summary>The cells' regions; valid while <see cref="builtVersion"/> matches the mesh.</summary>
    internal int[] region = [];

    /// <summary>The straight jumps over these cells.</summary>
    internal readonly NavJumpRuns runs = new();

    internal int builtVersion = -1;

    /// <summary>Labels the grid's cells for this radius.</summary>
    internal void Build(NavGrid grid, int version)
    {
        var count = grid.CellCount;
        if (region.Length < count)
        {
            region = new int[count];
            fillStack = new int[count];
        }

        for (var cell = 0; cell < count; cell++)
        {
            region[cell] = grid.covered[cell] && grid.clearance[cell] >= radius ? -1 : 0;
        }

        var next = 1;
        for (var cell = 0; cell < count; cell++)
        {
            if (region[cell] < 0)
            {
                Fill(cell, next++, grid.width);
            }
        }

        runs.Build(region, grid.width, count);
        builtVersion = version;
    }

    /// <summary>
    /// The cell whose centre is nearest a world point within a distance, among the walkable cells, or only those of
    /// one region when <paramref name="wantedRegion"/> is not 0; -1 when there is none.
    /// </summary>
    internal int Nearest(NavGrid grid, float x, float z, float maxDistance, int wantedRegion)
    {
        var gx = (x - grid.originX) / NavGrid.CellSize;
        var gz = (z - grid.originZ) / NavGrid.CellSize;
        var ci = Math.Clamp((int)MathF.Floor(gx), 0, grid.width - 1);
        var ck = Math.Clamp((int)MathF.Floor(gz), 0, grid.depth - 1);

        // How far the point lies from the centre of the cell the rings grow around, in cells.
        var offset = MathF.Max(MathF.Abs(gx - (ci + 0.5f)), MathF.Abs(gz - (ck + 0.5f)));
        var limit = MathF.Min(maxDistance / NavGrid.CellSize, grid.width + grid.depth + offset);
        var best = -1;
        var bestSquared = limit * limit;
        var rings = (int)MathF.Ceiling(limit + offset) + 1;
        for (var ring = 0; ring <= rings; ring++)
        {
            var closest = ring - offset;
            if (closest > 0 && closest * closest > bestSquared)
            {
                break;
            }

            ScanRing(grid, ci, ck, ring, gx, gz, wantedRegion, ref best, ref bestSquared);
        }

        return best;
    }

    private void ScanRing(NavGrid grid, int ci, int ck, int ring, float gx, float gz, int wanted, ref int best, ref float bestSquared)
    {
        var firstK = Math.Max(ck - ring, 0);
        var lastK = Math.Min(ck + ring, grid.depth - 1);
        for (var k = firstK; k <= lastK; k++)
        {
            // Inner rows hold only the ring's two side cells; the top and bottom rows the whole span.
            var edgeRow = k == ck - ring || k == ck + ring;
            var step = edgeRow ? 1 : Math.Max(2 * ring, 1);
            for (var i = ci - ring; i <= ci + ring; i += step)
            {
                if (i < 0 || i >= grid.width)
                {
                    continue;
                }

                var cell = (k * grid.width) + i;
                var label = region[cell];
                if (label == 0 || (wanted != 0 && label != wanted))
                {
                    continue;
                }

                var dx = i + 0.5f - gx;
                var dz = k + 0.5f - gz;
                var squared = (dx * dx) + (dz * dz);
                if (squared < bestSquared || (squared == bestSquared && (best < 0 || cell < best)))
                {
                    best = cell;
                    bestSquared = squared;
                }
            }
        }
    }

    private void Fill(int seed, int label, int width)
    {
        // Four neighbours suffice: a diagonal step needs both side cells open, so it never joins two regions.
        var top = 0;
        fillStack[top++] = seed;
        region[seed] = label;
        while (top > 0)
        {
            var cell = fillStack[--top];
            Push(cell - 1, label, ref top);
            Push(cell + 1, label, ref top);
            Push(cell - width, label, ref top);
            Push(cell + width, label, ref top);
        }
    }

    private void Push(int cell, int label, ref int top)
    {
        if (region[cell] < 0)
        {
            region[cell] = label;
            fillStack[top++] = cell;
        }
    }
}
