/*
 * Compares the route lengths of NavPathfinder with those of a simple Dijkstra search over the same
 * cells. A seeded random scene goes into a NavGrid, NavWalkMap turns that into region numbers with
 * 0 for blocked cells, and both searches start from one cell of the largest region. The reference
 * computes all distances in one run, while the finder is asked goal by goal.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Navigation;

public class NavPathfinderTests
{
    /// <summary>Shortest lengths (in cells) from one cell over eight neighbours without corner cutting, the slow plain way.</summary>
    private static float[] Reference(int[] region, int width, int start)
    {
        var distance = Enumerable.Repeat(float.PositiveInfinity, region.Length).ToArray();
        var queue = new PriorityQueue<int, float>();
        distance[start] = 0;
        queue.Enqueue(start, 0);
        while (queue.TryDequeue(out var cell, out var d))
        {
            // PriorityQueue cannot lower the priority of a queued entry, so a cell is queued again
            // whenever a shorter way turns up. Entries left over from longer ways are dropped
            // here.
            if (d > distance[cell])
            {
                continue;
            }

            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    // Cells are numbered row by row, so one step in z is a whole width. Neighbours
                    // are read without a bounds test, which requires the outermost cells to be 0.
                    var next = cell + dx + (dz * width);
                    var step = dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1f;
                    // A diagonal step needs both cells beside it free: going to +1, +1 requires
                    // cell + 1 and cell + width to be walkable.
                    var cornerCut = dx != 0 && dz != 0 && (region[cell + dx] == 0 || region[cell + (dz * width)] == 0);
                    if ((dx != 0 || dz != 0) && region[next] != 0 && !cornerCut && d + step < distance[next])
                    {
                        distance[next] = d + step;
                        queue.Enqueue(next, d + step);
                    }
                }
            }
        }

        return distance;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Jump_point_routes_through_scattered_boxes_are_as_short_as_a_plain_search_finds(int seed)
    {
        var random = new Random(seed);
        float Next(float lo, float hi) => lo + ((hi - lo) * random.NextSingle());
        var boxes = new List<NavFootprint>();
        for (var i = 0; i < 30; i++)
        {
            var yaw = Next(0, MathF.PI);
            boxes.Add(new NavFootprint(Next(0, 16), Next(0, 16), MathF.Cos(yaw), MathF.Sin(yaw), Next(0.1f, 2f), Next(0.1f, 0.5f)));
        }

        // Straight walls with gaps make the routes wind.
        boxes.Add(new NavFootprint(5, 4, 1, 0, 4, 0.1f));
        boxes.Add(new NavFootprint(11, 12, 0, 1, 4, 0.1f));
        var grid = new NavGrid();
        Assert.True(grid.Build([new NavFloorArea(0, 16, 0, 16, 0)], boxes));
        var walk = new NavWalkMap(0.3f);
        walk.Build(grid, version: 1);
        var region = walk.region;
        // Starting in the largest region gives enough reachable goals; a small pocket between
        // boxes would leave hardly any to compare.
        var largest = region.Where(r => r != 0).GroupBy(r => r).MaxBy(g => g.Count())!.Key;
        var start = Array.IndexOf(region, largest);
        var shortest = Reference(region, grid.width, start);
        var finder = new NavPathfinder();

        var compared = 0;
        for (var goal = 0; goal < grid.CellCount; goal += 7)
        {
            // Goals in other regions cannot be reached and have an infinite reference distance, so
            // they are left out.
            if (region[goal] == region[start])
            {
                Assert.Equal(shortest[goal], finder.RouteLength(grid, walk, start, goal), 1e-3f);
                compared++;
            }
        }

        // Keeps the test from passing on a scene where almost no goal was compared.
        Assert.True(compared > 200, $"{compared} routes");
    }
}
