/*
 * Lets trees be built by appending; children tick in the order added.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

public interface IParentBehaviourTreeNode : IBehaviourTreeNode
{
    void AddChild(IBehaviourTreeNode node);
}
