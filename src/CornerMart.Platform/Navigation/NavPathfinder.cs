namespace CornerMart.Platform;

/// <summary>
/// Shortest routes over the grid's eight neighbours, never cutting a corner past a blocked cell: A* over jump
/// points, which skips the straight runs of open ground a plain A* would push through its heap cell by cell.
/// The arrays are sized to the grid once and reused; a generation stamp marks which cells the current search has
/// touched, so nothing is cleared or allocated per query.
/// </summary>
internal sealed partial class NavPathfinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);

    private readonly CellHeap open = new();
    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] stamp = [];
    private int[] route = [];
    private NavGrid grid = null!;
    private int[] region = [];
    private NavJumpRuns runs = null!;
    private int generation;
    private int width;
    private int goal;
    private int goalX;
    private int goalZ;

    /// <summary>The length in cells of the shortest route between two walkable cells of one region.</summary>
    internal float RouteLength(NavGrid on, NavWalkMap map, int start, int target)
    {
        Prepare(on, map);
        return FindCells(start, target) > 0 ? cost[target] : float.PositiveInfinity;
    }

    /// <summary>
    /// Finds the cells from start to goal, both walkable and in one region; answers how many it wrote into the
    /// route, start first, every cell a neighbour of the one before.
    /// </summary>
    private int FindCells(int start, int target)
    {
        NewSearch(target);
        var openMark = generation;
        var closedMark = generation + 1;
        Reach(start, 0f, -1, openMark);
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (cell == goal)
            {
                return Trace();
            }

            stamp[cell] = closedMark;
            Expand(cell, openMark, closedMark);
        }

        return 0;
    }

    /// <summary>Jumps from a jump point in each direction worth exploring, given the direction it was reached in.</summary>
    private void Expand(int cell, int openMark, int closedMark)
    {
        var from = cameFrom[cell];
        if (from < 0)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx != 0 || dz != 0)
                    {
                        Explore(cell, dx, dz, openMark, closedMark);
                    }
                }
            }

            return;
        }

        var dirX = Math.Sign((cell % width) - (from % width));
        var dirZ = Math.Sign((cell / width) - (from / width));
        if (dirX != 0 && dirZ != 0)
        {
            Explore(cell, dirX, 0, openMark, closedMark);
            Explore(cell, 0, dirZ, openMark, closedMark);
            Explore(cell, dirX, dirZ, openMark, closedMark);
            return;
        }

        Explore(cell, dirX, dirZ, openMark, closedMark);
        for (var side = -1; side <= 1; side += 2)
        {
            // A side opening past a blocked cell behind: the way round it leads through this cell.
            var (sideX, sideZ) = dirX != 0 ? (0, side) : (side, 0);
            if (NavJumpRuns.IsForced(region, cell, dirX + (dirZ * width), sideX + (sideZ * width)))
            {
                Explore(cell, sideX, sideZ, openMark, closedMark);
                Explore(cell, dirX + sideX, dirZ + sideZ, openMark, closedMark);
            }
        }
    }

    private void Explore(int cell, int dx, int dz, int openMark, int closedMark)
    {
        var jump = dx != 0 && dz != 0 ? JumpDiagonal(cell, dx, dz) : JumpStraight(cell, cell % width, cell / width, dx, dz);
        if (jump < 0 || stamp[jump] == closedMark)
        {
            return;
        }

        var g = cost[cell] + Distance(cell, jump);
        if (stamp[jump] != openMark)
        {
            Reach(jump, g, cell, openMark);
        }
        else if (g < cost[jump])
        {
            cost[jump] = g;
            cameFrom[jump] = cell;
            open.Decrease(jump, g + Distance(jump, goal));
        }
    }

    /// <summary>The next jump point along a straight line from a cell at (x, z), or -1 when a blocked cell comes first.</summary>
    private int JumpStraight(int cell, int x, int z, int dx, int dz)
    {
        var (direction, step) = dx > 0 ? (NavJumpRuns.PlusX, 1)
            : dx < 0 ? (NavJumpRuns.MinusX, -1)
            : dz > 0 ? (NavJumpRuns.PlusZ, width) : (NavJumpRuns.MinusZ, -width);
        var run = runs.Steps(direction, cell);

        // The goal straight ahead, no farther than the jump or the open stretch goes, ends the jump there.
        var toGoal = dz == 0 ? (z == goalZ ? (goalX - x) * dx : 0) : (x == goalX ? (goalZ - z) * dz : 0);
        if (toGoal > 0 && toGoal <= Math.Abs(run))
        {
            return goal;
        }

        return run > 0 ? cell + (run * step) : -1;
    }

    /// <summary>The next jump point along a diagonal, or -1 when it is blocked or would cut a corner.</summary>
    private int JumpDiagonal(int cell, int dx, int dz)
    {
        var x = cell % width;
        var z = cell / width;
        var row = dz * width;
        while (true)
        {
            if (region[cell + dx] == 0 || region[cell + row] == 0 || region[cell + dx + row] == 0)
            {
                return -1;
            }

            cell += dx + row;
            x += dx;
            z += dz;
            if (cell == goal || JumpStraight(cell, x, z, dx, 0) >= 0 || JumpStraight(cell, x, z, 0, dz) >= 0)
            {
                return cell;
            }
        }
    }

    /// <summary>The octile distance between two cells, in cells: the length of the best route with no obstacle between.</summary>
    private float Distance(int a, int b)
    {
        var dx = Math.Abs((a % width) - (b % width));
        var dz = Math.Abs((a / width) - (b / width));
        return Math.Abs(dx - dz) + (Diagonal * Math.Min(dx, dz));
    }

    private void Reach(int cell, float g, int from, int openMark)
    {
        stamp[cell] = openMark;
        cost[cell] = g;
        cameFrom[cell] = from;
        open.Push(cell, g + Distance(cell, goal));
    }

    /// <summary>Writes the route from the start to the goal, filling in the cells between jump points.</summary>
    private int Trace()
    {
        var count = 0;
        route[count++] = goal;
        for (var cell = goal; cameFrom[cell] >= 0; cell = cameFrom[cell])
        {
            var from = cameFrom[cell];
            var step = Math.Sign((from % width) - (cell % width)) + (Math.Sign((from / width) - (cell / width)) * width);
            for (var between = cell + step; between != from; between += step)
            {
                route[count++] = between;
            }

            route[count++] = from;
        }

        Array.Reverse(route, 0, count);
        return count;
    }

    /// <summary>Points the finder at a grid and its regions, growing the arrays when the grid grew.</summary>
    private void Prepare(NavGrid on, NavWalkMap map)
    {
        grid = on;
        region = map.region;
        runs = map.runs;
        width = on.width;
        var count = on.CellCount;
        if (stamp.Length < count)
        {
            cost = new float[count];
            cameFrom = new int[count];
            stamp = new int[count];
            route = new int[count];
            generation = 0;
        }
    }

    private void NewSearch(int target)
    {
        // Two marks per search (open, closed); when they would overflow, start the stamps over.
        generation += 2;
        if (generation >= int.MaxValue - 2)
        {
            Array.Clear(stamp);
            generation = 2;
        }

        open.Reset(grid.CellCount);
        goal = target;
        goalX = target % width;
        goalZ = target / width;
    }
}
