/*
 * Supplies a delegate as OnUpdate, so it is first called on the Execute after the starting one.
 */
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Ai.Utility;

public sealed class SimpleAction<T>(string nameId, float cooldown, Func<T, BehaviourTreeStatus> update) : ActionBase<T>(nameId, cooldown)
{
    protected override BehaviourTreeStatus OnUpdate(T context, float deltaTime) => update(context);
}
