using System.Numerics;

namespace PathFind;

/// <summary>
/// What the open-list pick and the retrace need of a search node. Both grid finders' nodes provide it,
/// so they choose and walk back in exactly the same way.
/// </summary>
public interface ISearchNode<TNode, TCost>
    where TNode : class, ISearchNode<TNode, TCost>
    where TCost : INumber<TCost>
{
    TCost FCost { get; }
    TCost HCost { get; }
    TNode? Parent { get; }
}
