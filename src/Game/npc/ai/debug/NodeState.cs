/*
 * What a debug graph node shows; Default means no status since creation or reset.
 */
namespace Coastborne.Game.Npc.Ai.Debug;

public enum NodeState
{
    Default = 0,
    Running = 1,
    Success = 2,
    Fail = 3,
}
