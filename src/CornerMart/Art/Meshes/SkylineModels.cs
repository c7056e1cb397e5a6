using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The town on the horizon: a row of plain blocks of flats and offices, their faces towards the store dotted with
/// windows (drawn in <see cref="LitWindow"/>, to be split off and drawn with the street lamps, dark by day and lit at
/// night).
/// </summary>
public static class SkylineModels
{
    /// <summary>The colour of the windows that light up at night.</summary>
    public static readonly Color LitWindow = new(1f, 0.84f, 0.55f);

    private const float WindowWidth = 1.3f;
    private const float WindowHeight = 1.5f;
    private const float Storey = 3.2f;
    private const float Bay = 2.6f;

    // Only the windows lit at night are drawn: by day the lamps' material dims them to dark panes, and a window per
    // bay and storey would cost overdraw on every frame that looks at the horizon.
    private const float LitShare = 0.35f;
    private static readonly Color[] Walls =
    [
        new(0.82f, 0.78f, 0.7f), new(0.72f, 0.74f, 0.78f), new(0.8f, 0.66f, 0.56f),
        new(0.7f, 0.76f, 0.68f), new(0.86f, 0.82f, 0.76f), new(0.64f, 0.64f, 0.68f),
    ];

    /// <summary>
    /// A row of blocks along X, centred, their fronts on z = 0 looking -Z, the row reaching back towards +Z; the seed
    /// picks their widths, heights, colours and which windows are lit, the same on every run.
    /// </summary>
    public static Mesh Row(float length, int seed)
    {
        var random = new Dice((uint)seed);
        var b = new MeshBuilder();
        var x = -length / 2f;
        while (x < length / 2f)
        {
            var width = MathF.Min(8f + (random.Next() * 10f), (length / 2f) - x);
            if (width >= 4f)
            {
                var storeys = 4 + (int)(random.Next() * 8f);
                var setBack = random.Next() * 6f;
                Block(b, random, new Vector3(x + (width / 2f), 0f, setBack), new Vector3(width - 0.6f, storeys * Storey, 10f));
            }

            x += width;
        }

        return b.Build("Skyline");
    }

    private static void Block(MeshBuilder b, Dice random, Vector3 frontMiddle, Vector3 size)
    {
        var wall = Walls[(int)(random.Next() * Walls.Length) % Walls.Length];
        // Seen from the street, far below their roofs, the blocks show their fronts and sides and the coping's underside.
        b.Box(size, wall, Placement.At(frontMiddle + new Vector3(0f, size.Y / 2f, size.Z / 2f)), BoxSides.Front | BoxSides.Top | BoxSides.Bottom);
        b.Box(new Vector3(size.X + 0.3f, 0.4f, size.Z + 0.3f), Palette.Shade(wall, 0.8f), Placement.At(frontMiddle + new Vector3(0f, size.Y + 0.2f, size.Z / 2f)), BoxSides.Front | BoxSides.Top);
        var bays = Math.Max(1, (int)(size.X / Bay));
        var storeys = (int)(size.Y / Storey);
        for (var floor = 0; floor < storeys; floor++)
        {
            for (var bay = 0; bay < bays; bay++)
            {
                if (random.Next() < LitShare)
                {
                    var at = new Vector3(frontMiddle.X - (size.X / 2f) + ((bay + 0.5f) * size.X / bays), (floor + 0.55f) * Storey, frontMiddle.Z - 0.02f);
                    b.Quad(new Vector2(WindowWidth, WindowHeight), LitWindow, Placement.At(at).Rotated(0f, 180f, 0f));
                }
            }
        }
    }

    // The town's own dice (a xorshift), so that building it never moves the game's seeded random numbers.
    private sealed class Dice(uint state)
    {
        private uint state = state == 0 ? 1u : state;

        // A number in [0, 1).
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state >> 8) / 16777216f;
        }
    }
}
