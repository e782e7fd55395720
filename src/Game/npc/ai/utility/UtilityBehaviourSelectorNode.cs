/*
 * OnTick keeps ticking the chosen part until it stops returning Running, records its result and
 * drops it, so the next tick chooses afresh. Choose scores the parts into a list parallel to the
 * parts array and asks the selector for an index. Debug labels are refreshed at each choice once
 * GetDebugNode has created the nodes.
 */
using Coastborne.Game.Npc.Ai.Debug;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>
/// A tree node that scores its parts, runs the chosen one to its end and then chooses again; a part whose last run
/// failed competes once at half its weight.
/// </summary>
public sealed class UtilityBehaviourSelectorNode<T> : BehaviourTreeNode
{
    private readonly T context;
    private readonly IUtilitySelector selector;
    private readonly UtilityTreePart<T>[] parts;
    private readonly List<UtilityScore> scores;
    private UtilityTreePart<T>? running;

    public UtilityBehaviourSelectorNode(string name, T context, IUtilitySelector selector, params UtilityTreePart<T>[] parts) : base(name)
    {
        this.context = context;
        this.selector = selector;
        // Cloned so that later changes to the caller's array cannot put it out of step with
        // scores.
        this.parts = (UtilityTreePart<T>[])parts.Clone();
        scores = new List<UtilityScore>(parts.Length);
        for (int i = 0; i < parts.Length; i++) scores.Add(new UtilityScore(0f, 0f));
    }

    public UtilityTreePart<T>? Running => running;

    public override void ResetState()
    {
        // Only the part in progress is reset; a recorded failure still counts in the next choice.
        running?.Body.ResetState();
        running = null;
    }

    public override BehaviourTreeGraphNode GetDebugNode(int layer)
    {
        var graph = BehaviourTreeGraph.GetInstance();
        var node = graph.AddNode(layer, GetName() + "\n(UtilityBehaviourSelectorNode)");
        AttachDebugNode(node);
        foreach (var part in parts)
        {
            // Kept on the part so that Choose can update the label later.
            part.DebugNode = part.Body.GetDebugNode(layer + 1);
            part.DebugNode.SecondLabel = ScoreLabel(part.Consideration.ConsiderationUtilityScore);
            graph.Connect(node, part.DebugNode);
        }
        return node;
    }

    protected override BehaviourTreeStatus OnTick(float delta)
    {
        // Parts are not rescored while one runs, so a better one has to wait for its end.
        running ??= Choose();
        if (running is null) return BehaviourTreeStatus.Failure;
        var status = running.Body.Tick(delta);
        if (status != BehaviourTreeStatus.Running)
        {
            running.LastRunStatus = status;
            running = null;
        }
        return status;
    }

    private UtilityTreePart<T>? Choose()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            part.Consideration.Consider(context);
            // A struct copy: halving its weight leaves the consideration's own score alone.
            var score = part.Consideration.ConsiderationUtilityScore;
            if (part.LastRunStatus == BehaviourTreeStatus.Failure)
            {
                // Cleared here so the penalty lasts one choice: value 0.8 at weight 1 competes as
                // 0.4 now and, if scored the same, as 0.8 next time.
                part.LastRunStatus = BehaviourTreeStatus.Success;
                score.Weight *= 0.5f;
                part.WeightChanged = true;
            }
            else if (part.WeightChanged)
            {
                part.WeightChanged = false;
            }
            scores[i] = score;
            if (part.DebugNode != null) part.DebugNode.SecondLabel = ScoreLabel(score);
        }
        int index = selector.SelectIndex(scores);
        return index < 0 ? null : parts[index];
    }

    private static string ScoreLabel(UtilityScore score) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, " ({0};{1:0.00})", MathF.Truncate(score.Value * 1000f) / 1000f, score.Weight);
}
