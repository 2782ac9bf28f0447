/*
 * Classifies lattice nodes; a new Node defaults to ground, value 0.
 */
namespace GridMaster;

public enum NodeType
{
    ground = 0,
    air = 1,
}
