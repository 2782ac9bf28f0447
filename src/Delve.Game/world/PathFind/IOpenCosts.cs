using System.Numerics;

namespace PathFind;

/// <summary>The costs of the nodes on a search's open list, by position in the list.</summary>
public interface IOpenCosts<TCost> where TCost : INumber<TCost>
{
    int Count { get; }
    TCost FCost(int position);
    TCost HCost(int position);
}
