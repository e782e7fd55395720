using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Behavior;

/// <summary>
/// Ticks a behaviour's tree so that one NPC's fault cannot stop the level: a tick that throws is logged once with the
/// NPC and the behaviour is disabled.
/// </summary>
public static class BehaviourTickGuard
{
    /// <summary>
    /// False when the tick threw and the behaviour was switched off. Without a name the NPC is described only when
    /// the tick fails: describing it formats a string, which every frame of every NPC would be garbage.
    /// </summary>
    public static bool Tick(INpcBehavior behavior, BehaviourTree tree, float deltaTime, string? npcName = null)
    {
        try
        {
            tree.Tick(deltaTime);
            return true;
        }
        catch (Exception error)
        {
            npcName ??= behavior.GetOwner()?.Describe() ?? "an NPC";
            Log.Error($"Behaviour of {npcName} failed and is switched off: {error.GetType().Name}: {error.Message}");
            behavior.Disable();
            return false;
        }
    }
}
