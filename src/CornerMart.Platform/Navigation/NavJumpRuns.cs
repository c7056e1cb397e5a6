namespace CornerMart.Platform;

/// <summary>
/// For each walkable cell and each of the four straight directions, how far a straight jump goes: a positive number
/// of steps to the next jump point (a cell where a side opens past a blocked cell behind), or, when a blocked cell
/// comes first, minus the number of open steps before it. Filled once per mesh, it turns every straight scan of the
/// search into one lookup.
/// </summary>
internal sealed class NavJumpRuns
{
    /// <summary>The straight directions by index: +x, -x, +z, -z.</summary>
    internal const int PlusX = 0, MinusX = 1, PlusZ = 2, MinusZ = 3;

    private readonly int[][] steps = [[], [], [], []];

    /// <summary>The jump from a cell in a direction, as described for the class.</summary>
    internal int Steps(int direction, int cell) => steps[direction][cell];

    /// <summary>Fills the four tables from the cells' regions (0 = blocked).</summary>
    internal void Build(int[] region, int width, int count)
    {
        if (steps[0].Length < count)
        {
            for (var d = 0; d < 4; d++)
            {
                steps[d] = new int[count];
            }
        }

        Sweep(steps[PlusX], region, count, 1, width);
        Sweep(steps[MinusX], region, count, -1, width);
        Sweep(steps[PlusZ], region, count, width, 1);
        Sweep(steps[MinusZ], region, count, -width, 1);
    }

    /// <summary>Whether a side of a cell opens past a blocked cell beside the cell behind it.</summary>
    internal static bool IsForced(int[] region, int cell, int step, int side) =>
        region[cell + side] != 0 && region[cell - step + side] == 0;

    private static void Sweep(int[] table, int[] region, int count, int step, int side)
    {
        // Each cell's answer builds on the next cell's, so walk against the direction of travel.
        for (var n = 0; n < count; n++)
        {
            var cell = step > 0 ? count - 1 - n : n;
            if (region[cell] == 0)
            {
                table[cell] = 0;
                continue;
            }

            var next = cell + step;
            if (region[next] == 0)
            {
                table[cell] = 0;
            }
            else if (IsForced(region, next, step, side) || IsForced(region, next, step, -side))
            {
                table[cell] = 1;
            }
            else
            {
                table[cell] = table[next] > 0 ? table[next] + 1 : table[next] - 1;
            }
        }
    }
}
