namespace CornerMart;

/// <summary>A sine looked up in a table: the synthesiser calls it millions of times at start-up.</summary>
internal static class Wave
{
    private const int Size = 4096;
    private static readonly float[] Table = BuildTable();

    /// <summary>The sine of a phase given in cycles (1 is a full turn).</summary>
    public static float Sine(double phase)
    {
        var position = (phase - Math.Floor(phase)) * Size;
        var index = (int)position;
        var fraction = (float)(position - index);
        return Table[index] + ((Table[index + 1] - Table[index]) * fraction);
    }

    private static float[] BuildTable()
    {
        // One extra entry so that interpolation at the last step needs no wrap.
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        }

        return table;
    }
}
