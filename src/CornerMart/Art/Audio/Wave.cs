namespace CornerMart;

/// <summary>
/// A sine looked up in a table: the synthesiser calls it millions of times at start-up. The synthesiser works in double
/// throughout; mixing float and double in its loops made them several times slower.
/// </summary>
internal static class Wave
{
    private const int Size = 4096;
    private static readonly double[] Table = BuildTable();

    /// <summary>The sine of a phase given in cycles (1 is a full turn).</summary>
    public static double Sine(double phase)
    {
        // Whole turns fall away in the mask; going through long keeps the conversion cheap.
        var position = phase * Size;
        var whole = Math.Floor(position);
        var index = (int)((long)whole & (Size - 1));
        var fraction = position - whole;
        return Table[index] + ((Table[index + 1] - Table[index]) * fraction);
    }

    private static double[] BuildTable()
    {
        // One extra entry so that interpolation at the last step needs no wrap.
        var table = new double[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = Math.Sin(2.0 * Math.PI * i / Size);
        }

        return table;
    }
}
