using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Behavior;

/// <summary>
/// Ticks a behaviour's tree so that one NPC's fault cannot stop the level: a tick that throws is logged once with the
/// NPC and the behaviour is disabled.
/// </summary>
public static class BehaviourTickGuard
{
    /// <summary>False when the tick threw and the behaviour was switched off.</summary>
    public static bool Tick(INpcBehavior behavior, BehaviourTree tree, float deltaTime, string npcName)
    {
        try
        {
            tree.Tick(deltaTime);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Behaviour of {npcName} failed and is switched off: {error.GetType().Name}: {error.Message}");
            behavior.Disable();
            return false;
        }
    }
}
