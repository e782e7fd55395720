using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Tasks;

/// <summary>The cursor over a sequence's tasks; it looks one level into a local sequence.</summary>
public sealed class TaskSequence
{
    private readonly BehaviourTask?[] tasks;
    private readonly TaskSequenceData? data;
    private int index;

    public TaskSequence(TaskSequenceData data)
    {
        this.data = data;
        tasks = new BehaviourTask?[data.Tasks.Count];
        for (int i = 0; i < tasks.Length; i++) tasks[i] = BehaviourTaskParser.Parse(data.Tasks[i]);
        Reset();
    }

    public TaskSequence(BehaviourTask?[] tasks)
    {
        this.tasks = tasks;
        Reset();
    }

    public int Count => tasks.Length;

    public string GetName() => data?.Name ?? string.Empty;

    public void Reset()
    {
        index = 0;
        foreach (var task in tasks)
        {
            if (task is LocalSequenceTask local) local.Reset();
        }
    }

    public BehaviourTask? GetCurrentTask()
    {
        var task = TaskAt(index);
        return task is LocalSequenceTask local ? local.GetCurrent() : task;
    }

    public BehaviourTask? Advance()
    {
        if (TaskAt(index) is LocalSequenceTask local && local.Next() is { } inner) return inner;
        index++;
        return TaskAt(index);
    }

    /// <summary>After a failed task a local sequence starts again from its first task; the outer position stays.</summary>
    public void ResetLocal()
    {
        if (TaskAt(index) is LocalSequenceTask local) local.Reset();
    }

    public BehaviourTask? TaskAt(int at) => (uint)at < (uint)tasks.Length ? tasks[at] : null;
}
