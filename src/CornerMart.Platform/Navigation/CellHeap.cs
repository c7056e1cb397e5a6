namespace CornerMart.Platform;

/// <summary>
/// A binary min-heap of grid cells keyed by a float, with decrease-key (each cell's slot is kept per cell).
/// Pushing and popping never allocate once the arrays have grown to the grid.
/// </summary>
internal sealed class CellHeap
{
    private int[] cells = [];
    private float[] keys = [];
    private int[] slotOf = [];

    internal int Count { get; private set; }

    /// <summary>Makes room for a grid of this many cells and empties the heap.</summary>
    internal void Reset(int cellCount)
    {
        if (slotOf.Length < cellCount)
        {
            cells = new int[cellCount];
            keys = new float[cellCount];
            slotOf = new int[cellCount];
        }

        Count = 0;
    }

    internal void Push(int cell, float key)
    {
        var slot = Count++;
        cells[slot] = cell;
        keys[slot] = key;
        slotOf[cell] = slot;
        Up(slot);
    }

    /// <summary>Lowers the key of a cell that is in the heap.</summary>
    internal void Decrease(int cell, float key)
    {
        var slot = slotOf[cell];
        keys[slot] = key;
        Up(slot);
    }

    internal int Pop()
    {
        var top = cells[0];
        Count--;
        if (Count > 0)
        {
            Place(0, cells[Count], keys[Count]);
            Down(0);
        }

        return top;
    }

    private void Up(int slot)
    {
        var cell = cells[slot];
        var key = keys[slot];
        while (slot > 0)
        {
            var parent = (slot - 1) >> 1;
            if (keys[parent] <= key)
            {
                break;
            }

            Place(slot, cells[parent], keys[parent]);
            slot = parent;
        }

        Place(slot, cell, key);
    }

    private void Down(int slot)
    {
        var cell = cells[slot];
        var key = keys[slot];
        while (true)
        {
            var child = (slot << 1) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && keys[child + 1] < keys[child])
            {
                child++;
            }

            if (keys[child] >= key)
            {
                break;
            }

            Place(slot, cells[child], keys[child]);
            slot = child;
        }

        Place(slot, cell, key);
    }

    private void Place(int slot, int cell, float key)
    {
        cells[slot] = cell;
        keys[slot] = key;
        slotOf[cell] = slot;
    }
}
