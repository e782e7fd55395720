/*
 * Gives a link an end to attach to; each graph node creates one port per direction and passes
 * itself in.
 */
using System.Numerics;

namespace Coastborne.Game.Npc.Ai.Debug;

public sealed class BehaviourTreeGraphPort(ConnectionPointType type, BehaviourTreeGraphNode node)
{
    public static readonly Vector2 Size = new(10f, 20f);

    public ConnectionPointType Type { get; } = type;

    public BehaviourTreeGraphNode Node { get; } = node;
}
