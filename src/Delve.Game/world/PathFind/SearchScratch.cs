namespace PathFind;

/// <summary>
/// What one search of a <see cref="Grid"/> writes, by cell number: costs, parents, open and closed marks,
/// and the open list. A grid keeps one and hands it to each search in turn, so searching allocates
/// nothing but the path it returns.
/// </summary>
internal sealed class SearchScratch(int cells)
{
    public readonly int[] gCost = new int[cells];
    public readonly int[] hCost = new int[cells];
    public readonly int[] parent = new int[cells];
    public readonly Mark[] marks = new Mark[cells];
    public readonly List<int> open = new(64);

    public enum Mark : byte { None, Open, Closed }

    /// <summary>Forgets the last search's marks and open list; costs and parents are overwritten as cells are reached.</summary>
    public void Reset()
    {
        Array.Clear(marks);
        open.Clear();
    }

    /// <summary>The open list as the shared choice of the next node reads it.</summary>
    public OpenCells Open => new(this);

    public readonly struct OpenCells(SearchScratch s) : IOpenCosts<int>
    {
        public int Count => s.open.Count;
        public int FCost(int position) => s.gCost[s.open[position]] + s.hCost[s.open[position]];
        public int HCost(int position) => s.hCost[s.open[position]];
    }
}
