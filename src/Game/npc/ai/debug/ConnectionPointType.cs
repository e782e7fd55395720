/*
 * Tells a graph node's ports apart: links join a child's In to its parent's Out.
 */
namespace Coastborne.Game.Npc.Ai.Debug;

public enum ConnectionPointType
{
    In = 0,
    Out = 1,
}
