/*
 * Work advanced by repeated Execute calls, which ForceExit can cut short.
 */
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Ai.Utility;

public interface IAction<in T>
{
    string NameId { get; }

    bool InCooldown { get; }

    BehaviourTreeStatus Execute(T context, float deltaTime);

    void ForceExit(T context);
}
