using GridMaster;

namespace Pathfinding;

/// <summary>Receives a job's path on the main thread: first step first, target last; empty when none was found.</summary>
public delegate void PathfindingJobComplete(List<Node> path);
