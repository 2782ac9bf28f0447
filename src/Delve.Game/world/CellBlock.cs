using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Delve.Game;

/// <summary>
/// A map-sized [x, y] array seen as one run of cells, cell x * height + y: the map code walks whole maps
/// cell by cell, and a run costs one index where [x, y] costs two and a bounds check each.
/// </summary>
internal static class CellBlock
{
    public static Span<T> Cells<T>(T[,] array) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<byte, T>(ref MemoryMarshal.GetArrayDataReference(array)), array.Length);
}
