namespace Coastborne.Game.Npc.Tasks;

/// <summary>Tasks done in order as one step of the outer sequence, with a cursor of their own.</summary>
public sealed class LocalSequenceTask(BehaviourTask?[] tasks) : BehaviourTask
{
    private int index;

    public int Count => tasks.Length;

    public void Reset()
    {
        index = 0;
        foreach (var task in tasks)
        {
            if (task is LocalSequenceTask nested) nested.Reset();
        }
    }

    public BehaviourTask? Next()
    {
        index++;
        return GetCurrent();
    }

    public BehaviourTask? GetCurrent() => TaskAt(index);

    public BehaviourTask? TaskAt(int at) => (uint)at < (uint)tasks.Length ? tasks[at] : null;
}
