using System.Numerics;

namespace PathFind;

/// <summary>The steps the grid searches share: which open node goes next, and walking a found path back.</summary>
public static class SearchOrder
{
    /// <summary>
    /// Index of the open node with the lowest f cost; equal f goes to the lower h cost, and a full tie to
    /// the earliest in the list. The list must not be empty.
    /// </summary>
    public static int IndexOfBest<TNode, TCost>(List<TNode> open)
        where TNode : class, ISearchNode<TNode, TCost>
        where TCost : INumber<TCost>
        => IndexOfBest<NodeList<TNode, TCost>, TCost>(new NodeList<TNode, TCost>(open));

    /// <summary>The same choice over any open list that can tell its nodes' costs (a struct, so it costs no call).</summary>
    public static int IndexOfBest<TOpen, TCost>(TOpen open)
        where TOpen : struct, IOpenCosts<TCost>
        where TCost : INumber<TCost>
    {
        int best = 0;
        var bestF = open.FCost(0);
        var bestH = open.HCost(0);
        for (int i = 1; i < open.Count; i++)
        {
            var f = open.FCost(i);
            var h = open.HCost(i);
            if (f < bestF || (f == bestF && h < bestH))
            {
                best = i;
                bestF = f;
                bestH = h;
            }
        }
        return best;
    }

    private readonly struct NodeList<TNode, TCost>(List<TNode> open) : IOpenCosts<TCost>
        where TNode : class, ISearchNode<TNode, TCost>
        where TCost : INumber<TCost>
    {
        public int Count => open.Count;
        public TCost FCost(int position) => open[position].FCost;
        public TCost HCost(int position) => open[position].HCost;
    }

    /// <summary>
    /// Appends the path from the first step after <paramref name="start"/> to <paramref name="end"/>
    /// (start left out), each node turned into <typeparamref name="TOut"/>.
    /// </summary>
    public static void Retrace<TNode, TCost, TOut>(TNode start, TNode end, List<TOut> into, Func<TNode, TOut> convert)
        where TNode : class, ISearchNode<TNode, TCost>
        where TCost : INumber<TCost>
    {
        int first = into.Count;
        for (var n = end; n is not null && !ReferenceEquals(n, start); n = n.Parent)
            into.Add(convert(n));
        into.Reverse(first, into.Count - first);
    }
}
