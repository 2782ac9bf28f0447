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
    {
        int best = 0;
        var bestNode = open[0];
        for (int i = 1; i < open.Count; i++)
        {
            var n = open[i];
            if (n.FCost < bestNode.FCost || (n.FCost == bestNode.FCost && n.HCost < bestNode.HCost))
            {
                best = i;
                bestNode = n;
            }
        }
        return best;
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
