/*
 * Turns a laid-out BehaviourTreeGraph into sprites and labels under one root object. The
 * constructor fits the graph into the screen area, draws the links and then the boxes, and keeps
 * the node and box pairs; Refresh, which the controller calls from its Tick, only recolours those
 * boxes and rewrites the memory label. Nodes, positions and titles are read once, so a changed
 * graph needs a new view. Destroy removes the root with what hangs under it.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Npc.Ai.Debug;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Npc.Ui;

/// <summary>
/// Draws the debug graph in the screen's right half: one box per node with its title and score label, elbow lines
/// from parents to children, each box coloured by the state its node last reported; the blackboard and stats beside
/// it when the behaviour asks for them.
/// </summary>
public sealed class BehaviourTreeGraphView
{
    public const int Depth = 900;
    public const float Margin = 20f;
    public const float TextRefreshSeconds = 0.5f;
    private const float LineWidth = 2f;

    private static readonly Color Idle = new(0.25f, 0.25f, 0.28f, 0.85f);
    private static readonly Color RunningColour = new(0.85f, 0.65f, 0.1f, 0.9f);
    private static readonly Color SuccessColour = new(0.2f, 0.6f, 0.25f, 0.9f);
    private static readonly Color FailColour = new(0.7f, 0.2f, 0.2f, 0.9f);
    private static readonly Color LineColour = new(0.9f, 0.9f, 0.9f, 0.8f);

    private readonly List<(BehaviourTreeGraphNode Node, UiSprite Box)> boxes = [];
    private readonly SceneObject root;
    private readonly INpcBehavior behavior;
    private readonly UiLabel? memory;
    private float refresh;

    public BehaviourTreeGraphView(SceneObject parent, BehaviourTreeGraph graph, INpcBehavior behavior, UiRect screen)
    {
        this.behavior = behavior;
        root = new SceneObject("BehaviourTreeGraph", parent);
        var area = new UiRect(screen.Center.X + Margin, screen.Bottom + Margin, screen.Right - Margin, screen.Top - Margin);
        var extent = Extent(graph);
        // Shrinks to fit but never enlarges: an extent of 1600 by 400 in an area of 800 by 900
        // gives min(0.5, 2.25) = 0.5. The inner Max keeps an empty graph from dividing by zero.
        float scale = MathF.Min(1f, MathF.Min(area.Width / MathF.Max(1f, extent.X), area.Height / MathF.Max(1f, extent.Y)));
        // Graph y grows downwards from the area's top left corner while screen y grows upwards,
        // hence the subtraction.
        Vector2 Place(Vector2 graphPoint) => new(area.Left + graphPoint.X * scale, area.Top - graphPoint.Y * scale);
        var size = new Vector2(BehaviourTreeGraph.NodeWidth, BehaviourTreeGraph.NodeHeight) * scale;
        // Runs from the middle of the parent's right edge to the middle of the child's left edge;
        // Place gives a box's top left corner.
        foreach (var link in graph.Links) DrawLink(Place(link.ParentOut.Node.Position) + new Vector2(size.X, -size.Y * 0.5f), Place(link.ChildIn.Node.Position) + new Vector2(0f, -size.Y * 0.5f));
        int fontSize = Math.Max(8, (int)(16 * scale));
        foreach (var node in graph.Nodes)
        {
            var corner = Place(node.Position);
            var box = UiBuilder.Sprite(root, "Node", UiSpriteLibrary.White, (int)size.X, (int)size.Y, Depth + 1, x: corner.X + size.X * 0.5f, y: corner.Y - size.Y * 0.5f);
            box.Color = Idle;
            string text = node.SecondLabel.Length > 0 ? node.Title + node.SecondLabel : node.Title;
            UiBuilder.Label(box.SceneObject, "Title", text, fontSize, (int)size.X - 6, (int)size.Y - 4, Depth + 2, alignment: UiTextAlignment.Center);
            boxes.Add((node, box));
        }
        // Decided once: if both flags are off here, memory stays null and Refresh skips the text
        // for as long as this view lives.
        if (behavior.DebugBlackBoard || behavior.DebugStats)
            memory = UiBuilder.Label(root, "Memory", string.Empty, 14, (int)(area.Width * 0.4f), (int)(area.Height * 0.5f), Depth + 2,
                x: area.Right - area.Width * 0.2f, y: area.Bottom + area.Height * 0.25f);
        // The refresh timer starts at zero, so this call colours the boxes and fills the text at
        // once instead of half a second later.
        Refresh(0f);
    }

    public int NodeCount => boxes.Count;

    /// <summary>Colours the boxes by their nodes' states; the memory text only every half second.</summary>
    public void Refresh(float deltaTime)
    {
        foreach (var (node, box) in boxes)
        {
            box.Color = node.State switch
            {
                NodeState.Running => RunningColour,
                NodeState.Success => SuccessColour,
                NodeState.Fail => FailColour,
                _ => Idle,
            };
        }
        if (memory is null) return;
        refresh -= deltaTime;
        if (refresh > 0f) return;
        refresh = TextRefreshSeconds;
        string blackboard = behavior.DebugBlackBoard ? behavior.GetBlackboard().ToString() : string.Empty;
        string stats = behavior.DebugStats ? behavior.GetStats()?.ToString() ?? string.Empty : string.Empty;
        memory.Text = blackboard + "\n" + stats;
    }

    public void Destroy() => root.Destroy();

    private void DrawLink(Vector2 from, Vector2 to)
    {
        // The line bends halfway across: from (100, 300) to (200, 200) it runs through (150, 300)
        // and (150, 200).
        float midX = (from.X + to.X) * 0.5f;
        Segment(new Vector2(from.X, from.Y), new Vector2(midX, from.Y));
        Segment(new Vector2(midX, from.Y), new Vector2(midX, to.Y));
        Segment(new Vector2(midX, to.Y), new Vector2(to.X, to.Y));
    }

    private void Segment(Vector2 a, Vector2 b)
    {
        // A segment runs along one axis and has no extent across it, so LineWidth supplies the
        // thickness there.
        int width = (int)MathF.Max(LineWidth, MathF.Abs(b.X - a.X));
        int height = (int)MathF.Max(LineWidth, MathF.Abs(b.Y - a.Y));
        var line = UiBuilder.Sprite(root, "Link", UiSpriteLibrary.White, width, height, Depth, x: (a.X + b.X) * 0.5f, y: (a.Y + b.Y) * 0.5f);
        line.Color = LineColour;
    }

    private static Vector2 Extent(BehaviourTreeGraph graph)
    {
        var max = Vector2.Zero;
        // The maximum is taken per axis, so nodes ending at (300, 100) and (200, 400) give (300,
        // 400), the corner of a box that holds both.
        foreach (var node in graph.Nodes) max = Vector2.Max(max, node.Position + node.Size);
        return max;
    }
}
