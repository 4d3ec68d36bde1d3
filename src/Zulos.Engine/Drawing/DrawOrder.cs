namespace Zulos.Engine.Drawing;

/// <summary>
/// The draw order as one key a renderer: sorting layer, then order, then depth far first, then the renderer's
/// slot, so that no two keys are equal and any sort gives the one order.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Past this many steps an insertion sort gives way to a full sort.</summary>
    private const int InsertionStepsPerItem = 8;

    public static Entry KeyOf(Renderer r, int slot) => r.OrderKey(slot);

    /// <summary>The sorting layer and order as the key's first half.</summary>
    public static long MajorOf(int layer, int order) => ((long)layer << 32) | (uint)(order ^ int.MinValue);

    /// <summary>The depth as the upper half of the key's second half, far (larger z) first.</summary>
    public static long DepthOf(float z)
    {
        if (z == 0f || float.IsNaN(z))
        {
            // One zero for both signs; a depth that is not a number counts as the nearest.
            z = float.IsNaN(z) ? float.NegativeInfinity : 0f;
        }

        // Float bits made to sort as integers; inverted so that farther (larger z) comes first.
        var bits = BitConverter.SingleToInt32Bits(z);
        var sortable = bits >= 0 ? bits : bits ^ int.MaxValue;
        return (long)~sortable << 32;
    }

    public static Entry Key(long major, long depth, int slot) => new(major, depth | (uint)(slot ^ int.MinValue), slot);

    /// <summary>Compares two renderers as the frame orders them (negative when <paramref name="a"/> draws first).</summary>
    public static int Compare(Renderer a, Renderer b) => KeyOf(a, a.DrawSlot).CompareTo(KeyOf(b, b.DrawSlot));

    /// <summary>Sorts an order that was sorted last frame: insertion while few things moved, else a full sort.</summary>
    public static void Sort(Span<Entry> entries)
    {
        var budget = (long)entries.Length * InsertionStepsPerItem;
        for (var i = 1; i < entries.Length; i++)
        {
            var item = entries[i];
            var j = i - 1;
            while (j >= 0 && entries[j].CompareTo(item) > 0)
            {
                entries[j + 1] = entries[j];
                j--;
                if (--budget < 0)
                {
                    entries[j + 1] = item;
                    entries.Sort();
                    return;
                }
            }

            entries[j + 1] = item;
        }
    }

    public readonly record struct Entry(long Major, long Minor, int Slot) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            var c = Major.CompareTo(other.Major);
            return c != 0 ? c : Minor.CompareTo(other.Minor);
        }
    }
}
