/*
 * Carries a directed edge's target, as a node number rather than a waypoint index, and its weight.
 */
namespace Coastborne.Game.Traffic.Network;

public readonly record struct GraphEdge(int destinationNodeIndex, float weight);
