/*
 * Holds what the debug graph draws for one behaviour tree node. BehaviourTreeGraph.AddNode creates
 * it at the origin and Layout places it by Layer. Ticks then report through SetStatus, and the
 * graph calls ResetState when the owning tree is reset or finishes a run.
 */
using System.Numerics;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Ai.Debug;

/// <summary>One tree node in the debug graph: where it is drawn, its title and score label, and the status it last reported.</summary>
public sealed class BehaviourTreeGraphNode
{
    public BehaviourTreeGraphNode(Vector2 position, float width, float height)
    {
        Position = position;
        Size = new Vector2(width, height);
        InPort = new BehaviourTreeGraphPort(ConnectionPointType.In, this);
        OutPort = new BehaviourTreeGraphPort(ConnectionPointType.Out, this);
    }

    public Vector2 Position { get; private set; }

    public Vector2 Size { get; }

    public string Title { get; set; } = string.Empty;

    public string SecondLabel { get; set; } = string.Empty;

    public int Layer { get; set; }

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Starts as Default, the enum's zero value, until the first tick reports.
    /// </summary>
    public NodeState State { get; private set; }

    public BehaviourTreeGraphPort InPort { get; }

    public BehaviourTreeGraphPort OutPort { get; }

    public void SetPosition(Vector2 position) => Position = position;

    public void MoveBy(Vector2 offset) => Position += offset;

    public void SetStatus(BehaviourTreeStatus status)
    {
        IsRunning = status == BehaviourTreeStatus.Running;
        // Anything but Running or Success shows as Fail; Default comes only from a reset or a new
        // node.
        State = status switch
        {
            BehaviourTreeStatus.Running => NodeState.Running,
            BehaviourTreeStatus.Success => NodeState.Success,
            _ => NodeState.Fail,
        };
    }

    public void ResetState()
    {
        IsRunning = false;
        State = NodeState.Default;
    }
}
