namespace Coastborne.Game.Npc.Tasks;

/// <summary>One step of a task sequence; the subclasses carry only their fields, the performer decides what they do.</summary>
public abstract class BehaviourTask
{
}
