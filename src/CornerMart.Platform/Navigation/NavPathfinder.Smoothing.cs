using System.Numerics;

namespace CornerMart.Platform;

/// <summary>String pulling: the cell route becomes straight lines between the few corners that sight requires.</summary>
internal sealed partial class NavPathfinder
{
    // Crossings of a cell's x and z edges closer than this (in parts of the segment) count as passing its corner.
    private const float CornerTolerance = 1e-5f;

    /// <summary>
    /// Writes the corners of the shortest way between two walkable points of one region: the exact start, the cell
    /// centres where sight to the next stretch is lost, and the exact end. Between corners every point is on walkable cells.
    /// </summary>
    internal void FindCorners(NavGrid on, NavWalkMap map, Vector3 start, int startCell, Vector3 end, int endCell, List<Vector3> corners)
    {
        Prepare(on, map);
        corners.Clear();
        corners.Add(start);
        if (!LineOfSight(new Vector2(start.X, start.Z), new Vector2(end.X, end.Z)))
        {
            PullCorners(start, end, FindCells(startCell, endCell), corners);
        }

        corners.Add(end);
        Tighten(corners);
    }

    /// <summary>Adds the corners between the ends of the route found last: the farthest cells still in sight.</summary>
    private void PullCorners(Vector3 start, Vector3 end, int count, List<Vector3> corners)
    {
        var last = count - 1;
        var anchor = 0;
        var seen = 1;
        while (seen < last)
        {
            var next = NextTurn(seen, last);
            if (InSight(anchor, next, start, end, last))
            {
                seen = next;
                continue;
            }

            // Sight is lost somewhere along the straight run before the next turn: the corner is the farthest
            // cell of it still in sight.
            var corner = seen;
            while (corner + 1 < next && InSight(anchor, corner + 1, start, end, last))
            {
                corner++;
            }

            var cell = route[corner];
            corners.Add(new Vector3(grid.CentreX(cell), grid.height[cell], grid.CentreZ(cell)));
            anchor = corner;
            seen = corner + 1;
        }
    }

    /// <summary>Drops every corner its two neighbours can see each other past, so no bend is left that sight does not need.</summary>
    private void Tighten(List<Vector3> corners)
    {
        var i = 1;
        while (i < corners.Count - 1)
        {
            var before = corners[i - 1];
            var after = corners[i + 1];
            if (LineOfSight(new Vector2(before.X, before.Z), new Vector2(after.X, after.Z)))
            {
                corners.RemoveAt(i);
                i = Math.Max(1, i - 1);
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>Whether a segment between two world points stays on walkable cells, touching no blocked corner.</summary>
    private bool LineOfSight(Vector2 from, Vector2 to)
    {
        var ax = (from.X - grid.originX) / NavGrid.CellSize;
        var az = (from.Y - grid.originZ) / NavGrid.CellSize;
        var bx = (to.X - grid.originX) / NavGrid.CellSize;
        var bz = (to.Y - grid.originZ) / NavGrid.CellSize;
        var i = (int)MathF.Floor(ax);
        var k = (int)MathF.Floor(az);
        var endI = (int)MathF.Floor(bx);
        var endK = (int)MathF.Floor(bz);
        if (!Inside(i, k) || !Inside(endI, endK) || region[(k * grid.width) + i] == 0)
        {
            return false;
        }

        var stepI = bx > ax ? 1 : -1;
        var stepK = bz > az ? 1 : -1;
        var deltaX = bx != ax ? 1f / MathF.Abs(bx - ax) : float.PositiveInfinity;
        var deltaZ = bz != az ? 1f / MathF.Abs(bz - az) : float.PositiveInfinity;
        var crossX = bx != ax ? (stepI > 0 ? i + 1 - ax : ax - i) * deltaX : float.PositiveInfinity;
        var crossZ = bz != az ? (stepK > 0 ? k + 1 - az : az - k) * deltaZ : float.PositiveInfinity;
        for (var steps = Math.Abs(endI - i) + Math.Abs(endK - k); steps > 0; steps--)
        {
            if (MathF.Abs(crossX - crossZ) < CornerTolerance)
            {
                // Through a cell corner: both cells beside it must be open, as for a diagonal step.
                if (region[(k * grid.width) + i + stepI] == 0 || region[((k + stepK) * grid.width) + i] == 0)
                {
                    return false;
                }

                i += stepI;
                k += stepK;
                crossX += deltaX;
                crossZ += deltaZ;
                steps--;
            }
            else if (crossX < crossZ)
            {
                i += stepI;
                crossX += deltaX;
            }
            else
            {
                k += stepK;
                crossZ += deltaZ;
            }

            if (region[(k * grid.width) + i] == 0)
            {
                return false;
            }
        }

        return true;
    }

    private bool Inside(int i, int k) => i >= 0 && k >= 0 && i < grid.width && k < grid.depth;

    /// <summary>The first route index after <paramref name="from"/> where the route changes direction, or the last.</summary>
    private int NextTurn(int from, int last)
    {
        var turn = from + 1;
        while (turn < last && route[turn] - route[turn - 1] == route[turn + 1] - route[turn])
        {
            turn++;
        }

        return turn;
    }

    private bool InSight(int fromIndex, int toIndex, Vector3 start, Vector3 end, int last) =>
        LineOfSight(RoutePoint(fromIndex, start, end, last), RoutePoint(toIndex, start, end, last));

    /// <summary>A route index as a point seen from above: the exact ends, or the centre of a cell between.</summary>
    private Vector2 RoutePoint(int index, Vector3 start, Vector3 end, int last)
    {
        if (index == 0)
        {
            return new Vector2(start.X, start.Z);
        }

        if (index == last)
        {
            return new Vector2(end.X, end.Z);
        }

        var cell = route[index];
        return new Vector2(grid.CentreX(cell), grid.CentreZ(cell));
    }
}
