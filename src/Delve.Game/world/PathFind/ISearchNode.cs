using System.Numerics;

namespace PathFind;

/// <summary>
/// What the open-list pick and the retrace need of a search node object, as the lattice's nodes provide it.
/// The cave grid's search keeps its costs in arrays instead and reads them through <see cref="IOpenCosts{TCost}"/>,
/// so both finders choose their next node by the same rule.
/// </summary>
public interface ISearchNode<TNode, TCost>
    where TNode : class, ISearchNode<TNode, TCost>
    where TCost : INumber<TCost>
{
    TCost FCost { get; }
    TCost HCost { get; }
    TNode? Parent { get; }
}
